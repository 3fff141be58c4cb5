/*
 * Plays authored levels from start to end with the autopilot and checks that the solution wins,
 * that the teacher shows the expected reaction, and that hints, look lesson and win screen behave.
 * Both theories feed one routine, which attaches the pilot, opens the level and steps single
 * frames until a static outcome event fires or the frame limit runs out. During the run it
 * collects what it sees, and the assertions come afterwards, because reactions and hints are gone
 * again by the end.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Grimwick.Game.Tests.Levels;

/// <summary>Each authored level can be won by its own solution path, played through the player's controls.</summary>
public class AutopilotLevelTests(ITestOutputHelper output) : GameFixture
{
    /// <summary>
    /// A row gives episode, level, a reaction that must occur at some point in the run, and how
    /// many of the level's hints the solution passes through.
    /// </summary>
    [Theory]
    [InlineData(1, 1, Enemy_States.PinReaction, 6)]
    [InlineData(1, 2, Enemy_States.FingerTrapped, 3)]
    [InlineData(1, 3, Enemy_States.ShoutInFear, 4)]
    [InlineData(1, 4, Enemy_States.AnimalTrap, 4)]
    [InlineData(1, 5, Enemy_States.ShoutBeforeLeave, 2)]
    [InlineData(1, 6, Enemy_States.anger, 2)]
    [InlineData(1, 7, Enemy_States.Fall, 5)]
    [InlineData(1, 8, Enemy_States.StormAround, 3)]
    [InlineData(1, 9, Enemy_States.ShoutInFear, 3)]
    [InlineData(1, 10, Enemy_States.Surprised, 3)]
    [InlineData(2, 1, Enemy_States.Crying, 2)]
    [InlineData(2, 2, Enemy_States.Yell, 3)]
    [InlineData(2, 3, Enemy_States.ShoutInFear, 4)]
    [InlineData(2, 4, Enemy_States.ChokeyReaction, 3)]
    [InlineData(2, 5, Enemy_States.ScreamReaction, 3)]
    [InlineData(4, 1, Enemy_States.BadSmell, 6)]
    [InlineData(4, 2, Enemy_States.StuckedInJello, 5)]
    [InlineData(4, 3, Enemy_States.DrinkAndSleep, 4)]
    [InlineData(4, 4, Enemy_States.Crying, 3)]
    [InlineData(4, 5, Enemy_States.ChilliEatingReaction, 3)]
    [InlineData(4, 6, Enemy_States.ShoutInFear, 3)]
    [InlineData(4, 7, Enemy_States.anger, 3)]
    [InlineData(4, 8, Enemy_States.SadForCar, 3)]
    public void The_autopilot_wins_story_level(int episode, int level, Enemy_States prankedReaction, int hintsReached) =>
        WinsByAutopilot(episode, level, prankedReaction, hintsReached);

    /// <summary>The downloadable episode's levels, played from its pack as installed.</summary>
    [Theory]
    [InlineData(3, 1, Enemy_States.Search, 3)]
    [InlineData(3, 2, Enemy_States.ScreamReaction, 3)]
    [InlineData(3, 3, Enemy_States.AfterEatingReaction, 4)]
    [InlineData(3, 4, Enemy_States.Yell, 4)]
    [InlineData(3, 5, Enemy_States.anger, 3)]
    [InlineData(3, 6, Enemy_States.Crying, 3)]
    [InlineData(3, 7, Enemy_States.FingerTrapped, 3)]
    [InlineData(3, 8, Enemy_States.Yell, 3)]
    [InlineData(3, 9, Enemy_States.Crying, 4)]
    [InlineData(3, 10, Enemy_States.SadForCar, 4)]
    public void The_autopilot_wins_downloaded_level(int episode, int level, Enemy_States prankedReaction, int hintsReached)
    {
        // The source must be replaced before the level is opened, since the level is then loaded
        // from the installed pack's content.
        World.Scenes.Source = Packs.InstalledEpisodePack.Content();
        WinsByAutopilot(episode, level, prankedReaction, hintsReached);
    }

    /// <summary>
    /// Arguments come as episode then level, while OpenStoryLevel takes level then episode; both
    /// are ints, so the compiler won't catch a swap.
    /// </summary>
    private void WinsByAutopilot(int episode, int level, Enemy_States prankedReaction, int hintsReached)
    {
        var statesSeen = new HashSet<Enemy_States>();
        var hintsSeen = new List<string>();
        var lookLessonShown = false;
        var outcome = "";
        void Won() => outcome = "won";
        void Failed() => outcome = "failed";
        // The events are static and would keep these handlers past the test, so the finally block
        // removes them even when an assertion throws.
        GameOutcome.Won += Won;
        GameOutcome.Failed += Failed;
        try
        {
            var pilot = AutopilotPilot.Attach(Host);
            OpenStoryLevel(level, episode);
            var lastStep = -1;
            // The limit is 24,000 frames, or 400 seconds at 60 frames a second. A run that neither
            // wins nor fails leaves the outcome empty, and the later check for "won" reports it.
            for (var frame = 0; frame < 60 * 400 && outcome == ""; frame++)
            {
                StepFrames(1);
                // Sampled after each frame, because a reaction may last only a short while and the
                // final state alone would not show it.
                if (World.FindObjectOfType<EnemyAnimationController>() is { } her) statesSeen.Add(her.State);
                // Latches to true once the lesson has been on screen, even if it is hidden again
                // later.
                lookLessonShown |= World.FindObjectOfType<Grimwick.Game.Level.HUD>()?.rotateTutorialScreen?.ActiveSelf == true;
                // A hint is added only when it differs from the last one recorded, so A, A, B
                // gives A, B, while a return to an earlier hint (A, B, A) is kept and would fail
                // the comparison below. Empty text is skipped.
                if (World.FindObjectOfType<HintManager>(includeInactive: true)?.HintText?.text is { Length: > 0 } hint
                    && (hintsSeen.Count == 0 || hintsSeen[^1] != hint)) hintsSeen.Add(hint);
                // Writes one trace line per change of step, starting from -1 so that step 0 is
                // logged too; a stuck run can be read from its last line.
                if (pilot.Path is { } path && path.CurrentStep != lastStep)
                {
                    lastStep = path.CurrentStep;
                    var player = World.FindWithTag(Constant.TAG.PLAYER)?.Transform.Position;
                    var teacher = World.FindWithTag(Constant.TAG.ENEMY)?.Transform.Position;
                    var state = World.FindObjectOfType<EnemyAnimationController>()?.State;
                    output.WriteLine($"t={World.Clock.Time:F1} step {lastStep} player {player} teacher {teacher} {state}");
                }
            }
            // Logged before the first assertion, so a failed or timed-out run still leaves its end
            // position, hints and states in the output.
            output.WriteLine($"end t={World.Clock.Time:F1} teacher {World.FindWithTag(Constant.TAG.ENEMY)?.Transform.Position} hints {string.Join(" | ", hintsSeen)} states {string.Join(",", statesSeen)}");
            Assert.Equal("won", outcome);
            output.WriteLine("her states: " + string.Join(", ", statesSeen));
            Assert.Contains(prankedReaction, statesSeen);
            // The hint bar walks the level's hints one step at a time as the solution does them.
            var authored = World.FindObjectOfType<Grimwick.Game.Level.LevelData>()!.Hints;
            // Order and number must both match: with 3 hints reached, exactly the first three
            // authored hints in sequence, with none skipped and none beyond.
            Assert.Equal(authored.Take(hintsReached), hintsSeen);
            // The first level teaches looking around; once the player has turned to the couch the lesson goes away.
            Assert.Equal((episode, level) == (1, 1), lookLessonShown);
            Assert.False(World.FindObjectOfType<Grimwick.Game.Level.HUD>()!.rotateTutorialScreen!.ActiveSelf);

            // The win screen offers the next level while the episode has one; after the last one built it says
            // more are coming only where the episode is not complete yet.
            var win = World.FindObjectOfType<Grimwick.Game.Level.LevelComplete>()!; // null when the win screen is not showing
            var document = Grimwick.Game.Level.Episodes.Of(World).Find(episode)!;
            // Level numbers start at 1, so the last level the document lists has a number equal to
            // the list's length.
            var lastAuthored = level == document.levels.Count;
            Assert.Equal(!lastAuthored, win.nextButton!.ActiveSelf);
            // With 8 levels listed and a levelCount of 10, level 8 offers no next level but
            // announces more; with both at 8 it shows neither, and level 7 shows only the next
            // button.
            Assert.Equal(lastAuthored && document.levels.Count < document.levelCount, win.moreLevelsComing!.ActiveSelf);
        }
        finally
        {
            GameOutcome.Won -= Won;
            GameOutcome.Failed -= Failed;
        }
    }
}

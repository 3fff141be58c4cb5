/*
 * Wins level 1 with the autopilot on a real save in a temporary folder and checks what carries
 * over. One test closes the store and opens it again to stand for a restart; the other goes from
 * the win screen through the menu to level 2. In both, GameStatics.Reset must be given the open
 * store before preferences are read or a level is opened. WinLevelOneByItsSolution is the shared
 * path to the win, and disposal removes the folder.
 */
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The first level played for real on a save file: what it taught and won is there when the game starts again.</summary>
public sealed class StoryRestartTests : GameFixture, IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for a test, so the random name gives each test its
    /// own empty save.
    /// </summary>
    private readonly string _saveFolder =
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-story-{Guid.NewGuid():N}")).FullName;

    [Fact]
    public void Winning_level_one_on_a_save_keeps_its_tutorials_progress_and_coins_across_a_restart()
    {
        // The block closes the first store before the second is opened on the same folder, so the
        // second run has to read what was really written.
        using (var firstRun = SqliteKeyValueStore.Open(_saveFolder))
        {
            GameStatics.Reset(firstRun);
            // Shows that the save starts without this tutorial, so the 1 read after the restart
            // comes from the play in between.
            Assert.Equal(0, PreferenceManager.getForwardTutorialValue());
            WinLevelOneByItsSolution();
        }

        using var secondRun = SqliteKeyValueStore.Open(_saveFolder);
        // Starting the statics again on the second store keeps values left in memory by the first
        // run from satisfying the checks below.
        GameStatics.Reset(secondRun);

        Assert.Equal(1, PreferenceManager.getForwardTutorialValue());
        Assert.Equal(1, PreferenceManager.getDoorUnlockTutorial());
        Assert.Equal(2, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(2, PreferenceManager.getCurrentLevel());
        Assert.Equal(20, PreferenceManager.currentBalance);
    }

    [Fact]
    public void Home_after_a_win_then_the_episode_grid_goes_on_to_the_next_level()
    {
        using var save = SqliteKeyValueStore.Open(_saveFolder);
        GameStatics.Reset(save);
        PreferenceManager.SetIsGamePlayedFirstTime(0); // the story before the first level was seen
        WinLevelOneByItsSolution();

        World.Scenes.DeterministicLoads = true; // the menu and the level load in the background
        World.FindObjectOfType<Grimwick.Game.Level.LevelComplete>()!.OnHomePressed();
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveSceneName == Constant.SCENE.MAIN_MENU, 60 * 10), "Home did not lead to the menu");
        StepFrames(2);
        var menu = World.FindObjectOfType<Grimwick.Game.Menu.MainMenu>()!;
        menu.playButton!.Click();
        // Both lists count from zero: episodes[0] is episode 1 and Buttons[1] is level 2, matching
        // the (1, 2) expected at the end.
        menu.carousel!.episodes[0].Click();
        var level2 = menu.CurrentGrid!.Buttons[1];
        Assert.True(level2.IsInteractable, "level 2 is still locked after level 1 was won");
        level2.Click();
        Assert.True(Host.RunUntil(() => menu.Start_image_new!.IsShown, 60 * 5), "the start prompt did not come up");
        menu.Start_image_new!.Buttons[0].Click();

        Assert.True(Host.RunUntil(() => World.Scenes.ActiveSceneName == Constant.SCENE.GAME_PLAY, 60 * 10), "Play did not start a level");
        Assert.Equal((1, 2), (Constant.CurrEP, Constant.CurrLevel));
    }

    /// <summary>Plays level 1 by its solution to the win, then lets the win screen count and store the coins.</summary>
    private void WinLevelOneByItsSolution()
    {
        // The local flag is set by the event, so the wait below ends on the win itself and not on
        // a scene change.
        var won = false;
        void Won() => won = true;
        GameOutcome.Won += Won;
        try
        {
            AutopilotPilot.Attach(Host);
            OpenStoryLevel(1);
            Assert.True(Host.RunUntil(() => won, 60 * 300), "level 1 was not won");
        }
        finally
        {
            // The event is static and would hold on to this handler after the test, so it is
            // removed even when the level is not won.
            GameOutcome.Won -= Won;
        }
        // These 240 frames must pass before callers read the balance or leave the win screen,
        // because the coins are counted and stored during them.
        Host.RunFrames(60 * 4);
    }

    /// <summary>
    /// Implementing the interface again sends a call through IDisposable here instead of to the
    /// base class. The fixture is disposed first and the folder deleted last; by then the tests'
    /// using declarations have closed the stores.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(_saveFolder, recursive: true);
    }
}

/*
 * Plays the teaser room by taps and swipes and checks the lesson, the idle reactions, the time
 * limit and the ways out. TeaserRoom opens the room and collects animation states, events and
 * loaded scenes, while health and the busy flag are static. A test sets its preferences before
 * OpenRoom, because the kind of visit is decided on entry. Forget or Clear is called before
 * waiting for something that has happened once already, since the collected lists would otherwise
 * satisfy the check at once.
 */
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Teaser;

namespace Grimwick.Game.Tests.Teaser;

public class TeaserFlowTests : TeaserRoom
{
    /// <summary>
    /// Waits up to 3 s for the step's overlay, then two frames for the layout, without which the
    /// centre of the target would not yet be right to tap. Single also demands exactly one child
    /// named Target.
    /// </summary>
    private void TapTarget(SceneObject? overlay)
    {
        Assert.True(StepUntil(() => overlay!.ActiveInHierarchy, 3), $"{overlay?.Name} shows");
        StepFrames(2); // laid out
        Tap(CentreOf(overlay!.Transform.Children.Single(c => c.Object.Name == "Target").Object));
    }

    /// <summary>
    /// Goes through the five steps in their fixed order and has to start at the belly step. Each
    /// wait is also a check that the step before it was accepted. The swipe must start in the given
    /// zone, and the sign of dx has to match that side.
    /// </summary>
    private void PlayTutorial(string slapZone, float dx)
    {
        var tutorial = Tutorial;
        TapTarget(tutorial.HitOnBellyTutorial);
        TapTarget(tutorial.HitOnFaceTutorial);
        Assert.True(StepUntil(() => tutorial.SlapOnFaceTutorial!.ActiveInHierarchy, 3), $"slap step shows (step {tutorial.TutorialStep})");
        Swipe(ScreenPointOf(slapZone), dx);
        TapTarget(tutorial.HitOnChalkTutorial);
        TapTarget(tutorial.HitChalkOnFace);
    }

    /// <summary>
    /// The left zone is swiped with a positive dx and the right with a negative one; each must play
    /// the slap from its own side.
    /// </summary>
    [Theory]
    [InlineData(Constant.TAG.LEFTSLAP, 120f, (int)TeaserModeAnimations.SlapFromLeft)]
    [InlineData(Constant.TAG.RIGHTSLAP, -120f, (int)TeaserModeAnimations.SlapFromRight)]
    public void The_first_visit_teaches_belly_face_slap_and_chalk_in_order_and_costs_her_nothing(string zone, float dx, int slap)
    {
        OpenRoom(firstVisit: true);
        Assert.Equal("new_visitor", TeaserDialoguePlayer.instance!.LastLine);
        Assert.False(PreferenceManager.GetTeaserModeFirstEntry());

        // The face step's spot does nothing before its turn.
        TapOn(Constant.TAG.FACE);
        Assert.DoesNotContain((int)TeaserModeAnimations.PunchOnFace, StatesSeen);

        PlayTutorial(zone, dx);
        StepSeconds(3);

        Assert.Equal(
            ["HitOnBelly:Start", "HitOnBelly:Complete", "HitOnFace:Start", "HitOnFace:Complete", "SlapOnFace:Start", "SlapOnFace:Complete",
             "SelectChalk:Start", "SelectChalk:Complete", "HitChalkOnFace:Start", "HitChalkOnFace:Complete"],
            Events.Events.Where(e => e.StartsWith("TeaserMode:Tutorial:")).Select(e => e["TeaserMode:Tutorial:".Length..]));
        // Only asks that these states are among those seen, so idle or other animations in between
        // do not matter.
        Assert.Subset(StatesSeen.ToHashSet(), new HashSet<int> { 5, 4, slap, (int)TeaserModeAnimations.ChalkOnFace });
        // None of the lesson's hits took health; the first ordinary tap on the face below then
        // takes 5, from 40 to 35.
        Assert.Equal(40, TeaserModeHealth.health);
        Assert.False(Ui.Tutorial!.ActiveSelf);
        Assert.False(TeaserModeUIController.isItemApplying);

        TapOn(Constant.TAG.FACE);
        Assert.Equal(35, TeaserModeHealth.health);
    }

    [Fact]
    public void A_returning_visitor_is_greeted_back_without_the_lesson()
    {
        OpenRoom();
        Assert.Equal("back_again", TeaserDialoguePlayer.instance!.LastLine);
        Assert.False(Ui.Tutorial!.ActiveSelf);
        Assert.Contains((int)TeaserModeAnimations.SeeingNails, new[] { Teacher.CurrentState, 0 });
    }

    [Fact]
    public void Idle_she_yawns_at_ten_seconds_knocks_at_nineteen_and_yawns_again_after_the_knock()
    {
        OpenRoom();
        // Places the start of the idle count 1.2 s before OpenRoom returned, so the limits below
        // are measured from the opening itself.
        var opened = World.Clock.Time - 1.2f;
        Assert.True(StepUntil(() => StatesSeen.Contains((int)TeaserModeAnimations.Yawn), 12));
        Assert.InRange(World.Clock.Time - opened, 9.9f, 10.2f);
        Assert.StartsWith("yawn_", TeaserDialoguePlayer.instance!.LastLine);

        Assert.True(StepUntil(() => StatesSeen.Contains((int)TeaserModeAnimations.Knock), 12));
        Assert.InRange(World.Clock.Time - opened, 18.9f, 19.2f);
        // the count starts again from the knock and is checked before it moves on: the yawn comes 11 s later
        Assert.Equal("knock", TeaserDialoguePlayer.instance.LastLine);

        // The first yawn is still in the list and would end the next wait at once. Counted from
        // the knock at 19 s, 11 s more give the 30 s expected here.
        Forget();
        Assert.True(StepUntil(() => StatesSeen.Contains((int)TeaserModeAnimations.Yawn), 13));
        Assert.InRange(World.Clock.Time - opened, 29.9f, 30.2f);
    }

    [Fact]
    public void A_touch_puts_the_yawn_off_and_a_placed_prop_puts_it_off_by_its_own_time()
    {
        OpenRoom();
        StepSeconds(7);
        TapOn(Constant.TAG.BODY);
        var touched = World.Clock.Time;
        Assert.True(StepUntil(() => StatesSeen.Contains((int)TeaserModeAnimations.Yawn), 12));
        // Seven idle seconds had already passed before the touch, so without a restart the yawn
        // would come about 3 s after it.
        Assert.InRange(World.Clock.Time - touched, 9.5f, 11f);

        TapItem(4); // the burger bomb sets the idle count to -30
        var placed = World.Clock.Time;
        Forget();
        Assert.True(StepUntil(() => StatesSeen.Contains((int)TeaserModeAnimations.Yawn), 45));
        // From -30 the count needs 30 s to reach zero and 10 s more to reach the yawn, which makes
        // about 40.
        Assert.InRange(World.Clock.Time - placed, 39.5f, 41f);
    }

    /// <summary>
    /// The limit needs both conditions: entry by coins and a level index below 3. Index 3 lifts it,
    /// and so does any other entrance, even at index 1.
    /// </summary>
    [Theory]
    [InlineData(Constant.EnterTeaserModeByCoins, 2, true)]
    [InlineData(Constant.EnterTeaserModeByCoins, 3, false)]
    [InlineData(Constant.EnterTeaserModeByRad, 1, false)]
    [InlineData("", 1, false)]
    public void A_visit_paid_with_coins_early_in_the_story_ends_after_sixty_seconds(string entrance, int levelLocked, bool limited)
    {
        PreferenceManager.setLevelLockingIndex(levelLocked);
        OpenRoom(entrance: entrance);
        // Still short of the limit even with the time OpenRoom itself takes; the 3 s below then
        // carry the visit past 60 s.
        StepSeconds(57);
        Assert.False(Ui.timeOverPopup!.ActiveSelf);
        Assert.Equal(limited, Ui.timeLeftText!.Object.ActiveSelf);

        StepSeconds(3);

        Assert.Equal(limited, Ui.timeOverPopup.ActiveSelf);
        // The busy flag stays set once the time is over, and the tap below shows that a touch no
        // longer costs her health.
        Assert.Equal(limited, TeaserModeUIController.isItemApplying);
        if (!limited) return;
        Assert.Contains((int)TeaserModeAnimations.YourTimeIsOver, StatesSeen);
        Assert.Equal("time_is_over", TeaserDialoguePlayer.instance!.LastLine);
        var health = TeaserModeHealth.health;
        TapOn(Constant.TAG.FACE);
        Assert.Equal(health, TeaserModeHealth.health);
    }

    [Fact]
    public void The_lesson_of_a_coin_visit_ends_by_starting_the_time_limit()
    {
        PreferenceManager.setLevelLockingIndex(1);
        OpenRoom(firstVisit: true, entrance: Constant.EnterTeaserModeByCoins);
        // More than a whole limit passes during the lesson without the popup, so the 60 s can only
        // begin once the lesson is finished.
        StepSeconds(61);
        Assert.False(Ui.timeOverPopup!.ActiveSelf);

        PlayTutorial(Constant.TAG.LEFTSLAP, 120f);
        StepSeconds(60.5);
        Assert.True(Ui.timeOverPopup.ActiveSelf);
    }

    /// <summary>
    /// With the story already begun, Play loads the level taken from the locking index, here 2.
    /// Otherwise it opens the story board in the same room, stores that the handover took place and
    /// clears the first-time flag.
    /// </summary>
    [Theory]
    [InlineData(true, Constant.SCENE.GAME_PLAY)]
    [InlineData(false, null)]
    public void After_the_time_is_over_the_player_goes_on_into_the_story(bool storyStartedBefore, string? sceneLoaded)
    {
        if (storyStartedBefore) PreferenceManager.SetIsGamePlayedFirstTime(0);
        PreferenceManager.setLevelLockingIndex(2);
        OpenRoom(entrance: Constant.EnterTeaserModeByCoins);
        StepSeconds(61);
        // Forgets the scenes loaded on the way in, so only a load caused by the Play button can
        // satisfy the check.
        ScenesLoaded.Clear();

        Tap(CentreOf(World.Find("Canvas/TimeOver/Play")!));
        StepFrames(30);

        if (sceneLoaded != null)
        {
            Assert.Contains(sceneLoaded, ScenesLoaded);
            Assert.Equal(2, Constant.CurrLevel);
            return;
        }
        Assert.True(World.Find("Canvas/StoryBoard")!.ActiveSelf);
        Assert.Equal(1, PreferenceManager.Store.GetInt(PreferenceKeys.TeaserHandedOverToStory, 0));
        Assert.False(PreferenceManager.GetIsGamePlayedFirstTime());
    }

    [Fact]
    public void The_menu_button_leaves_for_the_menu()
    {
        OpenRoom();
        ScenesLoaded.Clear();
        Tap(CentreOf(World.Find("Canvas/Back")!));
        // Leaves frames for the tap to be handled and the scene change to go through before the
        // lists are read.
        StepFrames(30);
        Assert.Contains(Constant.SCENE.MAIN_MENU, ScenesLoaded);
        Assert.Contains("TeaserMode:BackToMainMenu", Events.Events);
    }
}

/*
 * Follows a catch from Hud.LevelFailed through its delay to the fail screen, and then the ways out
 * of it: retry, extra life for a video, or a win that cancels it. Every test starts from a
 * two-level episode at level 1 and counts GameOutcome.Failed in _failures. A delay of 0 still
 * needs one frame before the screen can be clicked, hence the RunFrame after those calls.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Services;

namespace Grimwick.Game.Tests.Level;

public sealed class LevelFailTests : LevelFixture
{
    private int _failures;

    public LevelFailTests()
    {
        WriteTwoLevelEpisode();
        Constant.CurrLevel = 1;
        // The event is static while a new test object is made for each test, so Dispose has to
        // remove this handler or finished tests would keep counting.
        GameOutcome.Failed += CountFailure;
    }

    private void CountFailure() => _failures++;

    public override void Dispose()
    {
        GameOutcome.Failed -= CountFailure;
        base.Dispose();
    }

    [Fact]
    public void A_catch_opens_the_fail_screen_after_its_delay()
    {
        OpenGamePlay();
        Hud.LevelFailed(1f);
        Assert.False(Obj("HUD/HUDItems").ActiveSelf);

        // With a delay of 1 s the screen must be closed at 0.9 s and open at 1.1 s; the play
        // controls vanish at once.
        Host.StepSeconds(0.9);
        Assert.False(Obj("HUD/LevelFailScreen").ActiveSelf);
        Host.StepSeconds(0.2);
        Assert.True(Obj("HUD/LevelFailScreen").ActiveSelf);
        Assert.Equal(1, _failures);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_beats_a_catch_whether_it_comes_before_or_during_the_delay(bool winFirst)
    {
        OpenGamePlay();
        if (winFirst) Hud.ShowLevelWin();
        Hud.LevelFailed(1f);
        if (!winFirst) Hud.ShowLevelWin();
        // Runs past the 1 s delay, so a fail screen that was still pending would have opened by
        // now.
        Host.StepSeconds(1.5);

        Assert.False(Obj("HUD/LevelFailScreen").ActiveSelf);
        Assert.Equal(0, _failures);
    }

    [Fact]
    public void Retry_after_a_catch_reloads_the_same_level()
    {
        // Level 2 is used because a reload that fell back to the first level would then be
        // noticed.
        Constant.CurrLevel = 2;
        OpenGamePlay();
        Hud.LevelFailed(0f);
        Host.RunFrame();

        Click("HUD/LevelFailScreen/RetryButton");
        Host.StepSeconds(2.1);

        Assert.Equal("E1L2", Spawner.currentLevelObject!.Object.Name);
        Assert.False(Obj("HUD/LevelFailScreen").ActiveSelf);
    }

    [Fact]
    public void Extra_life_without_a_video_says_so_and_leaves_the_fail_screen_up()
    {
        OpenGamePlay();
        Hud.LevelFailed(0f);
        Host.RunFrame();

        Click("HUD/LevelFailScreen/ExtraLifeButton");

        // The fixture installs a network without videos, so this is the refusal path.
        Assert.Equal(HUD.NoVideoMessage, Toast.current!.Message);
        Assert.True(Obj("HUD/LevelFailScreen").ActiveSelf);
    }

    [Fact]
    public void Extra_life_for_a_watched_video_puts_play_back_on()
    {
        // Replaces the network set by the fixture's constructor, which runs again for the next
        // test and so undoes this.
        AdMediationManager.Network = new AlwaysWatchedNetwork();
        OpenGamePlay();
        Hud.LevelFailed(0f);
        Host.RunFrame();

        Click("HUD/LevelFailScreen/ExtraLifeButton");

        Assert.False(Obj("HUD/LevelFailScreen").ActiveSelf);
        Assert.True(Obj("HUD/HUDItems").ActiveSelf);
    }

    [Fact]
    public void The_stun_gun_tutorial_freezes_play_until_dismissed_and_then_points_to_running()
    {
        OpenGamePlay();
        Hud.showStunGunTutorial();
        Assert.Equal(0f, World.Clock.TimeScale);
        // The tutorial is stored as seen when it is shown, not when it is dismissed.
        Assert.True(PreferenceManager.getStunGunTutorial());

        Click("HUD/StunGunTutorial/OkButton");

        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.False(Obj("HUD/StunGunTutorial").ActiveSelf);
        Assert.True(Obj("HUD/RunTutorial").ActiveSelf);
    }

    /// <summary>
    /// Pays the reward inside the call itself, so the test can check the HUD right after the click
    /// without running a frame.
    /// </summary>
    private sealed class AlwaysWatchedNetwork : IRewardedVideoNetwork
    {
        public bool IsRewardedAdReady() => true;
        public void LoadAd(AdTypes adType) { }
        public void ShowRewardedVideo(RewardUserDelegate onRewarded) => onRewarded(new AdReward("e", "Coin", 1));
    }
}

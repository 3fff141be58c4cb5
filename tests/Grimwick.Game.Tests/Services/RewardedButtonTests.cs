/*
 * Plays the level until the fail or win screen is up, clicks its rewarded button and checks that
 * only a video watched to the end pays. The level fixture supplies the real HUD, and AdServices
 * supplies the simulated network and overlay. Revives leave a log line, which the tests count,
 * while the win bonus is read from the coin balance.
 */
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Services;
using Grimwick.Game.Services.Ads;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Services;

/// <summary>The HUD's rewarded buttons (the fail screen's extra life, the win screen's bonus), paid by videos of the simulated network.</summary>
public sealed class RewardedButtonTests : LevelFixture
{
    private readonly List<string> _log = [];
    private readonly IDisposable _listening;

    public RewardedButtonTests()
    {
        // Attached before the level opens, so that no revive can be logged unseen.
        _listening = Engine.Diagnostics.Log.Attach(line => { lock (_log) _log.Add(line); });
        PreferenceManager.SetIsPrivacyPolicyShown(1);
        WriteTwoLevelEpisode();
        Constant.CurrLevel = 1;
    }

    public override void Dispose()
    {
        _listening.Dispose();
        AdServices.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Counts exact matches of the revive's log line, under the same lock the listener takes when
    /// adding one.
    /// </summary>
    private int Revives() { lock (_log) return _log.Count(l => l == "Relife ad"); }

    /// <summary>
    /// Leaves the fail screen up with a video ready. The wait comes before the failure, because a
    /// click with nothing loaded could not start a video.
    /// </summary>
    private void CaughtWithAVideoReady()
    {
        AdServices.Install(World);
        OpenGamePlay();
        Assert.True(Host.RunUntil(AdMediationManager.IsRewardedAdReady, 300));
        Hud.LevelFailed(0f);
        Host.RunFrame();
        Assert.True(Obj("HUD/LevelFailScreen").ActiveSelf);
    }

    [Fact]
    public void A_video_watched_to_its_end_revives_the_player_once_and_the_next_pays_the_win_bonus()
    {
        CaughtWithAVideoReady();
        Click("HUD/LevelFailScreen/ExtraLifeButton");
        // Ten seconds fall short of the 15 s video and the further six take it past the end, so
        // the revive has to come between the two checks.
        Host.StepSeconds(10);
        Assert.True(Obj("HUD/LevelFailScreen").ActiveSelf); // still watching
        Assert.Equal(0, Revives());

        Host.StepSeconds(6);
        Assert.False(Obj("HUD/LevelFailScreen").ActiveSelf);
        Assert.True(Obj("HUD/HUDItems").ActiveSelf);
        Assert.False(World.Clock.Held);

        // The next video, for the win screen's bonus, pays its own reward and no second life.
        Assert.True(Host.RunUntil(AdMediationManager.IsRewardedAdReady, 300));
        Hud.ShowLevelWin();
        Host.StepSeconds(1);
        // Read after the win screen has been up for a second, so coins given for the win itself do
        // not count towards the video's bonus.
        var before = PreferenceManager.currentBalance;
        Click("HUD/LevelWinScreen/FreeCoinButton");
        Host.StepSeconds(16);
        // Still one: the callback of the first video must not run again when the second one pays.
        Assert.Equal(1, Revives());
        Assert.Equal(before + HUD.VideoRewardCoins, PreferenceManager.currentBalance);
        Assert.Equal("40", Obj("HUD/LevelWinScreen/Reward/Amount").GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_fail_screen_up()
    {
        CaughtWithAVideoReady();
        Click("HUD/LevelFailScreen/ExtraLifeButton");
        Host.StepSeconds(4);
        var overlay = World.FindObjectOfType<AdOverlay>(includeInactive: true)!;
        // Close only asks; StopWithoutReward confirms. With the 4 s already watched, the 20 s
        // below go well past the video's length.
        overlay.Close();
        overlay.StopWithoutReward();
        Host.StepSeconds(20);

        Assert.True(Obj("HUD/LevelFailScreen").ActiveSelf);
        Assert.Equal(0, Revives());
    }
}

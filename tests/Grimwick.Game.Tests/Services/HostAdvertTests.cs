/*
 * Drives the static host advert calls in a headless world and checks what reaches the overlay, the
 * in-place adverts and the networks' request lists. Each test calls Install first and then moves
 * the simulated clock by hand, because an advert is ready only some time after it is asked for.
 * Asking with nothing ready starts a load, so several tests ask, step about a second and ask
 * again. Full-screen adverts are read through Overlay, while banners and big natives are read
 * through Run.InPlace and leave the game clock running.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Tests.Services;

public sealed class HostAdvertTests : AdFixture
{
    /// <summary>
    /// Null both when nothing is showing and when the overlay shows another kind, so a rewarded
    /// video is not counted as an interstitial.
    /// </summary>
    private string? HostInterstitialShowing => Overlay.Showing is { Kind: AdKinds.Interstitial } ad ? ad.Tag : null;

    [Fact]
    public void The_timed_interstitial_waits_180_s_from_start_and_then_180_s_between_two()
    {
        Install();
        var shown = new List<int>();
        // 100 is short of the first 180 s and 181 is past it; 191 and 300 are only 10 s and 119 s
        // after that show, and 362 is 181 s after it. The advert is closed at about 184, just 178
        // s before 362, so the wait has to run from the show and not from the close.
        foreach (var at in new[] { 100, 181, 191, 300, 362 })
        {
            // Stepping by the difference makes each number an absolute unscaled time, whatever the
            // 3.1 s below have used up.
            Host.StepSeconds(at - World.Clock.UnscaledTime);
            HostAdBridge.ShowInterstitialTime();
            Host.RunFrame();
            if (HostInterstitialShowing != null)
            {
                shown.Add(at);
                Host.StepSeconds(3.1);
                // An interstitial left open would still be showing at 191 and be recorded a second
                // time.
                Overlay.Close();
            }
        }
        Assert.Equal([181, 362], shown);
    }

    [Fact]
    public void A_big_native_asked_for_before_it_is_ready_is_loaded_instead_then_shown_where_asked_until_closed()
    {
        Install();
        // The first call finds nothing ready, so it places nothing and only sends the request; the
        // second call, after the advert has arrived, is the one that places it.
        HostAdBridge.ShowBigNativeBottomLeft();
        Assert.Null(Run.InPlace.BigNativePosition);
        Assert.Contains(Run.HostNetwork.Requests, r => r.Tag == "host-bignative");

        Host.StepSeconds(1.1);
        HostAdBridge.ShowBigNativeBottomLeft();
        Assert.Equal(HostAdBridge.BottomLeft, Run.InPlace.BigNativePosition);
        Assert.False(World.Clock.Held); // drawn in place: the game goes on

        World.FindObjectsOfType<Engine.Ui.Button>().Single(b => b.Object.Path == "InPlaceAdverts/BigNative/CloseButton").Click();
        Host.RunFrame();
        Assert.Null(Run.InPlace.BigNativePosition);
        // The scene object has to go as well as the recorded position.
        Assert.Null(World.Find("InPlaceAdverts/BigNative"));
    }

    [Theory]
    [InlineData(HostAdBridge.BannerTop)]
    [InlineData(HostAdBridge.BannerBottom)]
    public void A_banner_goes_up_where_asked_once_it_has_arrived_and_comes_down_on_close(int position)
    {
        Install();
        HostAdBridge.ShowBanner(position);
        Assert.Null(Run.InPlace.BannerPosition);
        // A banner needs no second call, unlike the big native: the first request is remembered
        // and fulfilled on arrival.
        Host.StepSeconds(1.1);
        Assert.Equal(position, Run.InPlace.BannerPosition);

        HostAdBridge.CloseBanner();
        // Waits as long as the banner took to arrive, so one that came back after the close would
        // be noticed.
        Host.StepSeconds(1.1);
        Assert.Null(Run.InPlace.BannerPosition);
    }

    [Fact]
    public void The_host_video_pays_its_callback_once_when_watched_and_never_when_closed_early()
    {
        Install();
        var paid = 0;
        HostAdBridge.PlayVideo(() => paid++); // nothing ready: a load instead
        Host.StepSeconds(1.1);
        Assert.True(HostAdBridge.CheckVideo());

        HostAdBridge.PlayVideo(() => paid++);
        Host.StepSeconds(5);
        // Close only opens the question whether to stop; StopWithoutReward answers it. The 20 s
        // that follow outlast a 15 s video, so one still running would have paid by then.
        Overlay.Close();
        Overlay.StopWithoutReward();
        Host.StepSeconds(20);
        Assert.Equal(0, paid);

        HostAdBridge.PlayVideo(() => paid++);
        Host.StepSeconds(1.1);
        HostAdBridge.PlayVideo(() => paid++);
        Host.StepSeconds(16);
        // Reporting success again after the video has paid must not run the callback a second
        // time.
        HostAdBridge.WatchVideoSuccess();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void With_non_rewarded_adverts_off_only_the_rewarded_video_is_shown()
    {
        // Set before Install so that the request lists checked below also cover loads made at
        // start-up.
        PreferenceManager.SetNonRewardedAdsOff(true);
        Install();
        Host.StepSeconds(8); // time enough for anything asked for to arrive

        HostAdBridge.ShowBannerBottom();
        HostAdBridge.LoadBigNativeNormal();
        AdMediationManager.LoadInterstitial();
        AdMediationManager.LoadVideo();
        Host.StepSeconds(2);
        HostAdBridge.ShowBigNativeTopRight();
        HostAdBridge.ShowInterstitial();
        AdMediationManager.ShowInterstitial();
        AdMediationManager.ShowVideo();
        Run.Handler.ShowOverallPH();
        Host.RunFrame();
        Assert.Null(Overlay.Showing);
        Assert.Null(Run.InPlace.BannerPosition);
        Assert.Null(Run.InPlace.BigNativePosition);
        Assert.False(Run.Handler.levelEndCPObject!.Object.ActiveSelf);
        // Hiding the adverts is not enough: neither network may even have been asked for one that
        // is not rewarded.
        Assert.DoesNotContain(Run.HostNetwork.Requests, r => r.Kind != AdKinds.Rewarded);
        Assert.DoesNotContain(Mediation.Network.Requests, r => r.Kind != AdKinds.Rewarded);

        var paid = 0;
        AdMediationManager.ShowRewardedVideo(_ => paid++);
        Host.StepSeconds(16);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void On_the_first_scene_the_back_key_asks_before_quitting_and_the_banner_goes_to_the_top()
    {
        Install();
        var control = World.CreateObject("Banners").AddComponent<BannerControl>();
        control.isFirstScene = true;
        control.pos = 1;
        Host.StepSeconds(1.2);
        Assert.Equal(HostAdBridge.BannerTop, Run.InPlace.BannerPosition);

        Press(Engine.Input.Key.Escape);
        var dialog = World.FindObjectOfType<Game.Services.Ads.QuitDialog>();
        Assert.NotNull(dialog);
        Assert.True(World.Clock.Held);
        Press(Engine.Input.Key.Escape); // No: back to the game
        Assert.False(dialog.Object.ActiveSelf);
        Assert.False(World.App.QuitRequested);

        // The second Escape answered No, so the dialog has to open afresh here before Enter can
        // confirm quitting.
        Press(Engine.Input.Key.Escape);
        Press(Engine.Input.Key.Enter);
        Assert.True(World.App.QuitRequested);
    }
}

using Grimwick.Game.Core;

namespace Grimwick.Game.Services.Ads;

/// <summary>
/// The host's advert layer, simulated: its own inventory on a simulated network, full-screen
/// interstitials and a rewarded video in the overlay, the big native card and the banner drawn
/// in place. With non-rewarded adverts turned off, only the rewarded video is shown.
/// </summary>
public sealed class SimulatedHostAdvertLayer : IHostAdvertLayer
{
    public const string BigNativeTag = "host-bignative";
    public const string BannerTag = "host-banner";
    public const string InterstitialTag = "host-interstitial";
    public const string VideoTag = "host-video";

    private readonly SimulatedAdNetwork _network;
    private readonly InPlaceAdverts _views;
    private readonly Func<bool> _nonRewardedOff;
    private int? _bannerWanted;

    public SimulatedHostAdvertLayer(SimulatedAdNetwork network, InPlaceAdverts views, FullScreenHold hold, Func<bool> nonRewardedOff)
    {
        _network = network;
        _views = views;
        _nonRewardedOff = nonRewardedOff;
        views.Clicked = kind => CommonMethods.Log($"host advert clicked: {kind}");
        network.WillDisplay += (_, _) => hold.Take();
        network.Closed += (kind, _) =>
        {
            hold.Release();
            if (kind == AdKinds.Interstitial) LoadInterstitial(); // the next one is on its way for the next break
        };
        network.RewardValidated += _ => HostAdBridge.WatchVideoSuccess();
        network.Available += OnAvailable;
        network.Error += (kind, tag, message) => CommonMethods.Log($"host advert {tag}: {message}");
    }

    public void LoadBigNativeNormal() => LoadBigNative(-1, -1);
    public void ShowBigNativeTopRight() => ShowBigNative(HostAdBridge.TopRight);

    public void LoadBigNative(int width, int height)
    {
        if (!Off("big native advert")) _network.Load(AdKinds.Native, BigNativeTag);
    }

    public bool IsBigNativeAdReady() => _network.IsLoaded(AdKinds.Native, BigNativeTag);

    public void ShowBigNative(int position)
    {
        if (Off("big native advert") || _network.Creative(AdKinds.Native, BigNativeTag) is not { } creative) return;
        _network.Consume(AdKinds.Native, BigNativeTag);
        _views.ShowBigNative(Math.Clamp(position, HostAdBridge.TopLeft, HostAdBridge.BottomRight), creative);
    }

    public void CloseBigNative() => _views.HideBigNative();

    public void LoadBanner()
    {
        if (!Off("banner")) _network.Load(AdKinds.Native, BannerTag);
    }

    /// <summary>Shows the banner; one still on its way is shown where asked as soon as it arrives.</summary>
    public void ShowBanner(int position)
    {
        if (Off("banner")) return;
        _bannerWanted = position;
        if (_network.Creative(AdKinds.Native, BannerTag) is { } creative) PutUpBanner(creative);
        else LoadBanner();
    }

    public void CloseBanner()
    {
        _bannerWanted = null;
        _views.HideBanner();
    }

    public void LoadInterstitial()
    {
        if (!Off("interstitial")) _network.Load(AdKinds.Interstitial, InterstitialTag);
    }

    public bool IsInterReady() => _network.IsLoaded(AdKinds.Interstitial, InterstitialTag);

    /// <summary>Shows a loaded interstitial; with none loaded it asks for the next one.</summary>
    public void ShowInterstitial()
    {
        if (Off("interstitial")) return;
        if (!_network.Show(AdKinds.Interstitial, InterstitialTag)) LoadInterstitial();
    }

    public void PlayVideo()
    {
        if (!_network.Show(AdKinds.Rewarded, VideoTag)) _network.Load(AdKinds.Rewarded, VideoTag);
    }

    public bool IsVideoReady() => _network.IsLoaded(AdKinds.Rewarded, VideoTag);

    public void LogEvent(string eventName) => CommonMethods.Log($"host event: {eventName}");

    public void ShowToast(string message)
    {
        if (Level.Toast.current is { } toast) toast.Show(message, 3.5f);
        else CommonMethods.Log($"toast: {message}");
    }

    public void ShowQuitDialog() => QuitDialog.Open(_views.World);

    private void OnAvailable(string kind, string tag)
    {
        if (tag == BannerTag && _bannerWanted != null && _network.Creative(kind, tag) is { } creative) PutUpBanner(creative);
    }

    private void PutUpBanner(AdCreative creative)
    {
        _network.Consume(AdKinds.Native, BannerTag);
        _views.ShowBanner(_bannerWanted ?? HostAdBridge.BannerBottom, creative);
    }

    private bool Off(string what)
    {
        if (!_nonRewardedOff()) return false;
        CommonMethods.Log($"{what}: non-rewarded adverts are turned off");
        return true;
    }
}

using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>The advert layer of the host application: big native adverts, interstitials and the banner.</summary>
public interface IHostAdvertLayer
{
    void LoadBigNativeNormal();
    void ShowBigNativeTopRight();
    void CloseBigNative();

    // The host layers written before interstitials and videos were asked for only note those requests.
    void ShowInterstitial() => HostAdBridge.Note("interstitial: show");
    void ShowInterstitialTime() => HostAdBridge.Note("interstitial (rate-limited): show");
    void CloseBanner() => HostAdBridge.Note("banner: close");
}

/// <summary>
/// Requests to the host's advert layer. Until the simulated advert network is attached, the
/// requests are only logged, so every screen can make them at its usual moments.
/// </summary>
public static class HostAdBridge
{
    public static IHostAdvertLayer Layer { get; set; } = new LoggingAdvertLayer();

    public static void LoadBigNativeNormal() => Layer.LoadBigNativeNormal();
    public static void ShowBigNativeTopRight() => Layer.ShowBigNativeTopRight();
    public static void CloseBigNative() => Layer.CloseBigNative();
    public static void ShowInterstitial() => Layer.ShowInterstitial();

    /// <summary>An interstitial that the host shows at most once every 180 s.</summary>
    public static void ShowInterstitialTime() => Layer.ShowInterstitialTime();

    public static void CloseBanner() => Layer.CloseBanner();

    private sealed class LoggingAdvertLayer : IHostAdvertLayer
    {
        public void LoadBigNativeNormal() => Note("big native advert: load");
        public void ShowBigNativeTopRight() => Note("big native advert: show top right");
        public void CloseBigNative() => Note("big native advert: close");
    }

    internal static void Note(string request) => CommonMethods.Log($"{request} (no advert network attached)");
}

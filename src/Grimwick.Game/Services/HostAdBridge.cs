using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>
/// The advert layer of the application around the game, reached by the host's own calls: big
/// native adverts at six screen positions (0 top left, 1 top, 2 top right, 3 bottom left,
/// 4 bottom, 5 bottom right), the banner at the top (0) or bottom (1), interstitials, a rewarded
/// video, analytics events and toasts. Layers written before the later calls existed only note them.
/// </summary>
public interface IHostAdvertLayer
{
    void LoadBigNativeNormal();
    void ShowBigNativeTopRight();
    void CloseBigNative();

    void ShowInterstitial() => HostAdBridge.Note("interstitial: show");
    void ShowInterstitialTime() => ShowInterstitial();
    void CloseBanner() => HostAdBridge.Note("banner: close");

    void LoadBigNative(int width, int height) => LoadBigNativeNormal();
    bool IsBigNativeAdReady() => true;
    void ShowBigNative(int position)
    {
        if (position == HostAdBridge.TopRight) ShowBigNativeTopRight();
        else HostAdBridge.Note($"big native advert: show at {position}");
    }

    void LoadBanner() => HostAdBridge.Note("banner: load");
    void ShowBanner(int position) => HostAdBridge.Note($"banner: show at {position}");
    void LoadInterstitial() => HostAdBridge.Note("interstitial: load");
    bool IsInterReady() => false;
    void PlayVideo() => HostAdBridge.Note("rewarded video: play");
    bool IsVideoReady() => false;
    void LogEvent(string eventName) => HostAdBridge.Note($"event {eventName}");
    void ShowToast(string message) => HostAdBridge.Note($"toast: {message}");
    void ShowQuitDialog() => HostAdBridge.Note("quit dialog");
}

/// <summary>
/// Requests to the host's advert layer. Until the simulated advert layer is attached, the
/// requests are only logged, so every screen can make them at its usual moments.
/// </summary>
public static class HostAdBridge
{
    public const int TopLeft = 0, Top = 1, TopRight = 2, BottomLeft = 3, Bottom = 4, BottomRight = 5;
    public const int BannerTop = 0, BannerBottom = 1;

    /// <summary>Shortest gap in seconds between two interstitials of <see cref="ShowInterstitialTime"/>.</summary>
    public static int ad_duration = 180;

    /// <summary>Real seconds since start of the last interstitial shown by <see cref="ShowInterstitialTime"/>.</summary>
    public static float last_interstitial_time;

    private static Action? _videoComplete;

    public static IHostAdvertLayer Layer { get; set; } = new LoggingAdvertLayer();

    /// <summary>Real seconds since the game started; the app sets it from the world's clock.</summary>
    public static Func<float> UnscaledTime { get; set; } = static () => 0f;

    public static void LoadBigNative(int _widht, int _height) => Layer.LoadBigNative(_widht, _height);
    public static void LoadBigNativeNormal() => Layer.LoadBigNative(-1, -1);
    public static bool IsBigNativeAdReady() => Layer.IsBigNativeAdReady();

    /// <summary>Shows the big native advert at a position; with none ready it asks for one instead and shows nothing.</summary>
    public static void ShowBigNative(int _offset)
    {
        if (!Layer.IsBigNativeAdReady())
        {
            Layer.LoadBigNative(-1, -1);
            return;
        }
        Layer.ShowBigNative(_offset);
    }

    public static void ShowBigNativeTopLeft() => ShowBigNative(TopLeft);
    public static void ShowBigNativeTop() => ShowBigNative(Top);
    public static void ShowBigNativeTopRight() => ShowBigNative(TopRight);
    public static void ShowBigNativeBottomLeft() => ShowBigNative(BottomLeft);
    public static void ShowBigNativeBottom() => ShowBigNative(Bottom);
    public static void ShowBigNativeBottomRight() => ShowBigNative(BottomRight);
    public static void CloseBigNative() => Layer.CloseBigNative();

    public static void LoadBanner() => Layer.LoadBanner();
    public static void ShowBanner(int _offset) => Layer.ShowBanner(_offset);
    public static void ShowBannerTop() => ShowBanner(BannerTop);
    public static void ShowBannerBottom() => ShowBanner(BannerBottom);
    public static void CloseBanner() => Layer.CloseBanner();

    public static void LoadInterstitial()
    {
        if (!Layer.IsInterReady()) Layer.LoadInterstitial();
    }

    public static bool IsInterAdReady() => Layer.IsInterReady();
    public static void ShowInterstitial() => Layer.ShowInterstitial();

    /// <summary>An interstitial, at most one every <see cref="ad_duration"/> seconds, and none in the first ones after start.</summary>
    public static void ShowInterstitialTime()
    {
        var now = UnscaledTime();
        if (now - last_interstitial_time <= ad_duration) return;
        last_interstitial_time = now;
        Layer.ShowInterstitialTime();
    }

    /// <summary>Plays the host's rewarded video; <paramref name="_delegateEvent"/> runs once if it is watched to its end.</summary>
    public static void PlayVideo(Action _delegateEvent)
    {
        _videoComplete = _delegateEvent;
        Layer.PlayVideo();
    }

    public static bool CheckVideo() => Layer.IsVideoReady();

    /// <summary>The host's call after a rewarded video watched to its end: the stored callback runs once.</summary>
    public static void WatchVideoSuccess()
    {
        var complete = _videoComplete;
        _videoComplete = null;
        complete?.Invoke();
    }

    public static void LogEvent(string eventName) => Layer.LogEvent(eventName);
    public static void showToast(string msg) => Layer.ShowToast(msg);
    public static void OnQuitGame() => Layer.ShowQuitDialog();

    /// <summary>Back to a logging layer with no clock and no callback (a fresh process, or the next test).</summary>
    public static void Reset()
    {
        Layer = new LoggingAdvertLayer();
        UnscaledTime = static () => 0f;
        last_interstitial_time = 0f;
        ad_duration = 180;
        _videoComplete = null;
    }

    private sealed class LoggingAdvertLayer : IHostAdvertLayer
    {
        public void LoadBigNativeNormal() => Note("big native advert: load");
        public void ShowBigNativeTopRight() => Note("big native advert: show top right");
        public void CloseBigNative() => Note("big native advert: close");
    }

    internal static void Note(string request) => CommonMethods.Log($"{request} (no advert network attached)");
}

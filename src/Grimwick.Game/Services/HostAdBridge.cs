using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>The big native advert the host shows around the menus.</summary>
public interface IHostAdvertLayer
{
    void LoadBigNativeNormal();
    void ShowBigNativeTopRight();
    void CloseBigNative();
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

    private sealed class LoggingAdvertLayer : IHostAdvertLayer
    {
        public void LoadBigNativeNormal() => CommonMethods.Log("big native advert: load (no advert network attached)");
        public void ShowBigNativeTopRight() => CommonMethods.Log("big native advert: show top right (no advert network attached)");
        public void CloseBigNative() => CommonMethods.Log("big native advert: close (no advert network attached)");
    }
}

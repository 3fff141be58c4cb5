namespace Grimwick.Engine.Hosting;

/// <summary>
/// What the game asks of the application around it: the target frame rate, full screen, web pages
/// to open, quitting, and the low-memory notice. The host (window or headless) reads and raises these.
/// </summary>
public sealed class AppServices
{
    public const int DefaultFrameRate = 60;

    /// <summary>Frames per second the host aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = DefaultFrameRate;

    public bool QuitRequested { get; private set; }

    /// <summary>Whether the game wants the whole screen; the window host follows it.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Raised by the host when the system runs short of memory.</summary>
    public event Action? LowMemory;

    /// <summary>Raised when the game asks to drop assets no object uses any more; caches subscribe.</summary>
    public event Action? UnusedAssetsReleaseRequested;

    /// <summary>True while the window is minimised or has lost the focus.</summary>
    public bool InBackground { get; private set; }

    /// <summary>Raised with true when the game goes to the background and false when it comes back.</summary>
    public event Action<bool>? Paused;

    /// <summary>Raised once when the app is about to end.</summary>
    public event Action? Quitting;

    public void Quit() => QuitRequested = true;

    /// <summary>The host reports whether the game is in the background; only changes are raised.</summary>
    public void SetInBackground(bool background)
    {
        if (background == InBackground) return;
        InBackground = background;
        Paused?.Invoke(background);
    }

    public void RaiseQuitting() => Quitting?.Invoke();

    /// <summary>Raised when the game asks for a web page to be opened; the window host hands it to the desktop's browser.</summary>
    public event Action<string>? UrlOpenRequested;

    public void OpenUrl(string url) => UrlOpenRequested?.Invoke(url);

    public void RaiseLowMemory() => LowMemory?.Invoke();

    public void ReleaseUnusedAssets()
    {
        UnusedAssetsReleaseRequested?.Invoke();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }
}

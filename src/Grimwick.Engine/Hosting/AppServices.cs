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

    /// <summary>Raised when the game asks for a web page in the desktop's browser; the window host opens it.</summary>
    public event Action<Uri>? OpenUrlRequested;

    /// <summary>Asks for an http or https page; anything else is refused with a log line.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Diagnostics.Log.Write($"not opening '{address}': only http and https addresses are opened");
            return false;
        }
        OpenUrlRequested?.Invoke(uri);
        return true;
    }

    /// <summary>Raised by the host when the system runs short of memory.</summary>
    public event Action? LowMemory;

    /// <summary>Raised when the game asks to drop assets no object uses any more; caches subscribe.</summary>
    public event Action? UnusedAssetsReleaseRequested;

    public void Quit() => QuitRequested = true;

    public void RaiseLowMemory() => LowMemory?.Invoke();

    public void ReleaseUnusedAssets()
    {
        UnusedAssetsReleaseRequested?.Invoke();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }
}

namespace Grimwick.Engine.Hosting;

/// <summary>
/// What the game asks of the application around it: the target frame rate, quitting, and the
/// low-memory notice. The host (window or headless) reads and raises these.
/// </summary>
public sealed class AppServices
{
    public const int DefaultFrameRate = 60;

    /// <summary>Frames per second the host aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = DefaultFrameRate;

    public bool QuitRequested { get; private set; }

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

namespace Grimwick.Game.Menu;

public enum EpisodeDownloadState { NotStarted, Downloading, Completed, Failed, Offline, NotAvailable }

/// <summary>
/// The download of the downloadable episode, as the menu sees it: started from its card, then
/// watched each frame for its progress (0..1) until it completes or fails.
/// </summary>
public interface IEpisodeDownload
{
    EpisodeDownloadState State { get; }

    /// <summary>0 before it starts, 1 when complete.</summary>
    float Progress { get; }

    /// <summary>Why it failed, for the player ("no connection", "the file was damaged"); empty otherwise.</summary>
    string Problem { get; }

    /// <summary>Starts (or restarts after a failure) the download; does nothing while one is running or once complete.</summary>
    void Start();
}

/// <summary>Where the menu finds the episode download; the content download replaces the stand-in.</summary>
public static class EpisodeDownload
{
    public static IEpisodeDownload Current { get; set; } = new EpisodeNotAvailable();
}

/// <summary>The stand-in until the episode can be downloaded: every start answers that it is not available yet.</summary>
public sealed class EpisodeNotAvailable : IEpisodeDownload
{
    public EpisodeDownloadState State { get; private set; } = EpisodeDownloadState.NotStarted;
    public float Progress => 0f;
    public string Problem => State == EpisodeDownloadState.NotAvailable ? "This episode is not available yet." : "";
    public void Start() => State = EpisodeDownloadState.NotAvailable;
}

using System.Collections;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Services.Packs;

/// <summary>
/// The menu's view of an episode download: the progress bar (checked every half second, never moving
/// back), the completion panel half a second after it is full, and the retry panel when the server
/// cannot be reached or what came was damaged. A start with the episode already downloaded checks the
/// server for a newer version two seconds in and shows nothing unless one comes.
/// </summary>
public sealed class ContentDownloader : Component
{
    public const float PollSeconds = 0.5f;
    public const float CompletePanelDelay = 0.5f;
    public const float CachedCheckDelay = 2f;

    /// <summary>The pack this card downloads ("episode3").</summary>
    public string pack = "";
    public SceneObject? downloadCompletePopup;
    public Image? progressBar;
    public SceneObject? retrypanel;
    public bool DebugMode;

    private Routine? _watching;

    public EpisodeDownloadJob? Job => EpisodeDownloadJob.For(World, pack);

    protected override void Start()
    {
        downloadCompletePopup?.SetActive(false);
        retrypanel?.SetActive(false);
        if (PreferenceManager.GetEP3Downloaded()) StartRoutine(CheckForUpdate());
    }

    /// <summary>Starts the download with the bar shown (the episode's card when it is not downloaded).</summary>
    public void DownloadScene() => Watch(quiet: false);

    /// <summary>The retry panel's button: hides it and tries again.</summary>
    public void retryButton()
    {
        retrypanel?.SetActive(false);
        Watch(quiet: false);
    }

    private IEnumerator CheckForUpdate()
    {
        yield return new WaitForSeconds(CachedCheckDelay);
        Watch(quiet: true);
    }

    private void Watch(bool quiet)
    {
        if (Job is not { } job || _watching != null) return;
        job.Start();
        _watching = StartRoutine(Follow(job, quiet));
    }

    private IEnumerator Follow(EpisodeDownloadJob job, bool quiet)
    {
        while (job.State == PackDownloadState.Downloading)
        {
            // A quiet check shows the bar only once something is really being transferred.
            if (progressBar != null && (!quiet || job.Progress > 0f) && job.Progress > progressBar.fillAmount)
                progressBar.fillAmount = job.Progress;
            yield return new WaitForSecondsRealtime(PollSeconds);
        }
        _watching = null;
        if (DebugMode) Log.Write($"ContentDownloader {job.Pack}: {job.State}");
        switch (job.State)
        {
            case PackDownloadState.Completed:
                if (progressBar != null) progressBar.fillAmount = 1f;
                yield return new WaitForSecondsRealtime(CompletePanelDelay);
                downloadCompletePopup?.SetActive(true);
                break;
            case PackDownloadState.Offline or PackDownloadState.Failed when !quiet:
                retrypanel?.SetActive(true);
                break;
        }
    }
}

using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Menu;
using Grimwick.Packs;

namespace Grimwick.Game.Services.Packs;

/// <summary>
/// The download of one episode's pack, run off the main thread and watched from it (the menu's
/// episode card does): <see cref="Start"/>, then <see cref="State"/> and <see cref="Progress"/> (0..1,
/// never moving back) each frame. Once the pack is verified and installed (or found installed at the
/// server's version) the world's content gets it in front and the saves mark the episode downloaded;
/// that happens on the main thread, the first time the state is read after.
/// </summary>
public sealed class EpisodeDownloadJob(World world, EpisodePacks packs, string pack) : IEpisodeDownload
{
    private Task<PackFetchResult>? _running;
    private float _progress;
    private EpisodeDownloadState _state = EpisodeDownloadState.NotStarted;

    public string Pack { get; } = pack;

    /// <summary>The job of a pack in a world: one per pack, so the menu and a level start share it.</summary>
    public static EpisodeDownloadJob? For(World world, string pack)
    {
        if (EpisodePacks.Of(world) is not { } packs) return null;
        var jobs = world.GetService(_ => new Jobs()).ByPack;
        return jobs.TryGetValue(pack, out var job) ? job : jobs[pack] = new EpisodeDownloadJob(world, packs, pack);
    }

    public EpisodeDownloadState State
    {
        get
        {
            TakeResult();
            return _state;
        }
    }

    /// <summary>The share of the bar the transfer fills; the checks and unpacking fill the rest, so a full bar means installed.</summary>
    public const float TransferShare = 0.95f;

    public float Progress => Volatile.Read(ref _progress);

    /// <summary>Why it failed, for the player; empty otherwise.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>Whether the last download found the server's version installed already and transferred nothing.</summary>
    public bool WasCached { get; private set; }

    /// <summary>Starts, or after a failure restarts, the download; nothing while one runs or once complete.</summary>
    public void Start()
    {
        if (_running != null || _state == EpisodeDownloadState.Completed) return;
        _state = EpisodeDownloadState.Downloading;
        Problem = "";
        _running = Task.Run(() => packs.FetchAsync(Pack, OnProgress));
    }

    /// <summary>Waits, bounded, for a running download (a start straight into a level, headless).</summary>
    public EpisodeDownloadState Wait(TimeSpan bound)
    {
        _running?.Wait(bound);
        return State;
    }

    private void OnProgress(float transferred)
    {
        var value = transferred * TransferShare;
        // Only the download thread writes; the bar reads it and never sees it fall.
        if (value > _progress) Volatile.Write(ref _progress, value);
    }

    private void TakeResult()
    {
        if (_running is not { IsCompleted: true } finished) return;
        _running = null;
        var result = finished.IsCompletedSuccessfully
            ? finished.Result
            : new PackFetchResult(PackFetchOutcome.Refused, null, finished.Exception?.GetBaseException().Message ?? "the download stopped");
        switch (result.Outcome)
        {
            case PackFetchOutcome.Installed or PackFetchOutcome.Cached when result.Pack != null:
                packs.Remember(result.Pack);
                WasCached = result.Outcome == PackFetchOutcome.Cached;
                PreferenceManager.SetEP3Downloaded(1);
                world.Scenes.Source = packs.ContentWith(AllPacks(world));
                Volatile.Write(ref _progress, 1f);
                _state = EpisodeDownloadState.Completed;
                break;
            case PackFetchOutcome.Offline:
                Problem = "No connection to the content server. Check your connection and try again.";
                _state = EpisodeDownloadState.Offline;
                break;
            default:
                Problem = "The download was damaged. Try again.";
                _state = EpisodeDownloadState.Failed;
                break;
        }
        Log.Write($"episode pack {Pack}: {_state} {result.Problem}".TrimEnd());
    }

    /// <summary>Every pack the episodes of the world's content come in (the main content names them).</summary>
    public static IEnumerable<string> AllPacks(World world)
    {
        var episodes = Episodes.Of(world);
        for (var number = 1; episodes.Find(number) is { } document; number++)
            if (document.pack.Length > 0) yield return document.pack;
    }

    private sealed class Jobs
    {
        public readonly Dictionary<string, EpisodeDownloadJob> ByPack = new(StringComparer.Ordinal);
    }
}

using Grimwick.Engine.Content;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Services;
using Grimwick.Engine.Storage;
using Grimwick.Game.Level;
using Grimwick.Game.Multiplayer;
using Grimwick.Game.Services.Packs;

namespace Grimwick.Game.Core;

/// <summary>
/// The game, started: the world with the game's content, the saved data behind the preferences,
/// the analytics sink if asked for, and the first scene on its way. The window or the headless
/// runner then drives the world frame by frame.
/// </summary>
public sealed class GameApp : IDisposable
{
    public const string StartSceneName = "Splash";

    private readonly List<string> _errors = [];
    private readonly List<IDisposable> _owned = [];

    private GameApp(World world) => World = world;

    public World World { get; }
    public string MenuSceneName => Constant.SCENE.MAIN_MENU;
    public string? DataFolderPath { get; private set; }

    /// <summary>Problems to show the player (a scene that failed to load, for one); play goes on.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Set when the app cannot run at all (no usable save folder); the caller reports it and exits.</summary>
    public string? FatalError { get; private set; }

    /// <summary>"won" or "failed" once a level in play has ended that way; null before.</summary>
    public string? LastOutcome { get; private set; }

    /// <summary>The end of the last online match as this player saw it; null while none has ended.</summary>
    public Mission_State? LastMatchResult => _matchReport?.LastResult;

    private MatchReport? _matchReport;

    public static GameApp Start(GameAppOptions options)
    {
        var app = new GameApp(new World());
        try
        {
            app.Open(options);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            app.FatalError = ex.Message;
        }
        return app;
    }

    /// <summary>The game's content documents with the game's and the engine's component classes; every scene built from it starts with the level statics reset.</summary>
    public static ContentLibrary CreateContentLibrary(string? root = null) =>
        new(new ContentRoots(root ?? ContentPaths.Root), new ComponentRegistry().AddAssembly(typeof(GameApp).Assembly), LevelStatics.ResetFor);

    private void Open(GameAppOptions options)
    {
        DataFolderPath = DataFolder.Prepare(options.DataDirectory);
        var logFile = new LogFile(Path.Combine(DataFolderPath, "grimwick.log"));
        _owned.Add(logFile);
        _owned.Add(Log.Attach(logFile.Write));

        var store = SqliteKeyValueStore.Open(DataFolderPath);
        _owned.Add(store);
        PreferenceManager.UseStore(store);
        Menu.GameSettings.Apply(World); // volume, full screen, language and look, also for a level started directly

        if (options.AnalyticsFile != null)
        {
            var sink = new FileDesignEventSink(options.AnalyticsFile);
            _owned.Add(sink);
            DesignEvents.Sink = sink;
        }

        OpenEpisodePacks(options, store);
        World.Scenes.SceneLoaded += scene => options.Report($"scene: {scene.Name}");
        Action won = () => { LastOutcome = "won"; options.Report("level won"); };
        Action failed = () => { LastOutcome = "failed"; options.Report("level failed"); };
        GameOutcome.Won += won;
        GameOutcome.Failed += failed;
        _owned.Add(new Unsubscriber(() => { GameOutcome.Won -= won; GameOutcome.Failed -= failed; }));
        Action<string> showProblem = reason =>
        {
            _errors.Add(reason);
            options.Report($"error: {reason}");
        };
        World.Scenes.SceneLoadFailed += (_, reason) => showProblem(reason);
        ContentProblems.Of(World).Reported += showProblem;

        Services.Social.SocialManager.Records = Services.Social.SocialRecords.Open(DataFolderPath);
        if (options.Consent is { } consent) AdConsent.Answer(consent);
        if (options.AdFillRate is { } fill) PreferenceManager.SetAdFillRate(fill);
        if (options.AdLoadLatency is { } latency) PreferenceManager.SetAdLoadLatency(latency);
        if (options.NonRewardedAdsOff is { } off) PreferenceManager.SetNonRewardedAdsOff(off);
        // Nobody can answer a question in a headless run: it stays unasked there, and so no advert is requested.
        AdServices.Install(World, askPrivacy: !options.Headless);
        OpenRoomService(options, store);

        var first = options.StartScene ?? StartSceneName;
        if (options.Level is var (episode, level))
        {
            Constant.CurrEP = episode;
            Constant.CurrLevel = level;
            CentralVariables.GAME_TYPE = gType.single;
            first = options.StartScene ?? EpisodeAtStart.FirstScene(World, episode, options.Report);
        }
        if (options.Online is { } role)
        {
            NetConnectionManager.PreferredRole = role;
            CentralVariables.GAME_TYPE = gType.multi;
            first = options.StartScene ?? Constant.SCENE.MULTIPLAYER;
        }
        World.Scenes.LoadScene(first);
    }

    /// <summary>
    /// The downloaded episodes: the installed packs in front of the main content, and their content
    /// server (the given one, else the saved "ContentServer" setting, else the one on this machine).
    /// </summary>
    private void OpenEpisodePacks(GameAppOptions options, IKeyValueStore store)
    {
        var server = options.ContentServer;
        if (server == null && store.GetString(PreferenceKeys.ContentServer, "") is { Length: > 0 } saved)
        {
            if (Uri.TryCreate(saved, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttp) server = address;
            else Log.Write($"saved content server ignored: '{saved}' is not an http:// address");
        }
        var main = CreateContentLibrary();
        var packs = new EpisodePacks(main, DataFolderPath!, server ?? EpisodePacks.DefaultServer, options.BuiltPacks ?? EpisodePacks.BuiltPacksFolder, Log.Write);
        _owned.Add(packs);
        World.SetService(packs);
        World.Scenes.Source = main;
        World.Scenes.Source = packs.StartingContent(EpisodeDownloadJob.AllPacks(World));
        if (EpisodeDownloadJob.AllPacks(World).FirstOrDefault() is not { } downloadable || EpisodeDownloadJob.For(World, downloadable) is not { } job) return;
        Menu.EpisodeDownload.Current = job;
        // With the episode installed, the server is asked for a newer version in the background; one that
        // comes is installed beside this one and played from the next start.
        if (packs.IsInstalled(downloadable)) job.Start();
    }

    /// <summary>
    /// The room service for online matches: the given server, else the saved "RoomServer" setting, else
    /// the one on this machine (started inside this process when none answers there).
    /// </summary>
    private void OpenRoomService(GameAppOptions options, IKeyValueStore store)
    {
        var server = options.RoomServer;
        if (server == null && store.GetString(PreferenceKeys.RoomServer, "") is { Length: > 0 } saved)
        {
            if (RoomServerAddress.TryParse(saved, out var address, out var problem)) server = address;
            else Log.Write($"saved room server ignored: {problem}");
        }
        var service = new RoomClientService(server, Log.Write);
        _owned.Add(service);
        World.SetService<IRoomService>(service);
        _matchReport = new MatchReport(service, options.Report);
        _owned.Add(_matchReport);
        if (options.MatchSeconds is { } seconds) World.SetService(new MatchSettings(seconds));
    }

    public void Dispose()
    {
        if (DesignEvents.Sink is FileDesignEventSink) DesignEvents.Sink = null;
        for (var i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
        _owned.Clear();
    }

    private sealed class Unsubscriber(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

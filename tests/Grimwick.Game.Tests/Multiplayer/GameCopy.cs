/*
 * Lets several copies of the game share one test process although the game keeps much of its state
 * in static fields. A copy stores its own snapshot of those fields; Do puts it in, runs the action
 * and takes it out again, and only one copy may be in at a time. The constructor builds a copy
 * from a clean snapshot and loads the match scene, Frame steps it, and Dispose leaves the match
 * and puts the clean state back.
 */
using Grimwick.Engine.Content;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;
using Grimwick.Game.Services;

namespace Grimwick.Game.Tests.Multiplayer;

/// <summary>
/// One copy of the game in a test: its own world, saved game, room client and class-wide state,
/// stepped a frame at a time. Whatever a test reads or does to a copy goes through <see cref="Do"/>.
/// </summary>
public sealed class GameCopy : IDisposable
{
    private readonly StaticsSnapshot _statics = new();
    private readonly RoomClientService _service;
    private readonly IDisposable _logTap;

    /// <summary>
    /// Taken once, by the first copy in the process, and shared by all later ones as their common
    /// starting point.
    /// </summary>
    private static StaticsSnapshot? _pristine;

    public GameCopy(string name, RoomServerAddress server, MP_MODE role, int matchSeconds, int seed)
    {
        Name = name;
        Store = new InMemoryKeyValueStore();
        if (_pristine == null)
        {
            Game.Core.GameStatics.Reset(new InMemoryKeyValueStore());
            _pristine = new StaticsSnapshot();
            _pristine.Take();
        }
        // Clears out whatever the previous copy left in the static fields, including its event
        // handlers, before this copy sets up its own.
        _pristine.Restore();
        Game.Core.GameStatics.Reset(Store);
        AdMediationManager.Network = new NoVideoNetwork();
        Store.SetInt(PreferenceKeys.CurrentBalance, 200);
        PreferenceManager.UseStore(Store);
        CentralVariables.GAME_TYPE = gType.multi;
        NetConnectionManager.PreferredRole = role;
        // These handlers are held in static state, so they travel with this copy's snapshot and
        // record only its own matches.
        MatchOutcome.Ended += state => Results.Add(state);
        MatchOutcome.Found += (_, bot) => FoundBot.Add(bot);
        Host = new HeadlessHost(new World { RethrowScriptErrors = true });
        _service = new RoomClientService(server, line => Log.Add(line));
        // The services and settings are registered before the scene loads, so its scripts can find
        // them.
        World.SetService<IRoomService>(_service);
        World.SetService(new MatchSettings(matchSeconds, seed));
        World.Scenes.Source = GameApp.CreateContentLibrary();
        World.Scenes.SceneLoadFailed += (_, reason) => throw new InvalidOperationException(reason);
        // The log is shared by the process; the _active test keeps out lines written while another
        // copy is in.
        _logTap = Engine.Diagnostics.Log.Attach(line => { if (_active) Log.Add(line); });
        World.Scenes.LoadScene(Constant.SCENE.MULTIPLAYER);
        // Must come last, so that the snapshot holds everything set up above.
        _statics.Take();
    }

    private static bool _activeAny;
    private bool _active;

    public string Name { get; }
    public InMemoryKeyValueStore Store { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IRoomService Service => _service;
    public List<string> Log { get; } = [];
    public List<Mission_State> Results { get; } = [];
    public List<bool> FoundBot { get; } = [];

    public GameManagerMultiplayer Match => World.FindObjectOfType<GameManagerMultiplayer>()!;
    public MultiplayerUIController Screens => World.FindObjectOfType<MultiplayerUIController>()!;

    /// <summary>Runs <paramref name="action"/> with this copy's class-wide state in the process.</summary>
    public T Do<T>(Func<T> action)
    {
        // A nested call runs straight away. Restoring here would overwrite what the outer action
        // has already changed.
        if (_active) return action();
        if (_activeAny) throw new InvalidOperationException("copies take turns; another one is in");
        _activeAny = _active = true;
        _statics.Restore();
        try { return action(); }
        finally
        {
            // Done in the finally block, so the copy keeps its changes and gives up its turn even
            // when the action throws.
            _statics.Take();
            _activeAny = _active = false;
        }
    }

    public void Do(Action action) => Do(() => { action(); return 0; });

    public void Frame() => Do(Host.RunFrame);

    public void Dispose()
    {
        // Leaves the match scene and runs a frame while the room service still exists, so its
        // scripts can shut down with this copy's state in place.
        Do(() =>
        {
            World.Scenes.LoadScene(Constant.SCENE.MAIN_MENU);
            Host.RunFrame();
        });
        _service.Dispose();
        _logTap.Dispose();
        _pristine?.Restore();
    }
}

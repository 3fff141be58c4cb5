using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Flow;

/// <summary>The game's own content in a headless world over a fresh in-memory store, frame by frame.</summary>
public class GameFixture : IDisposable
{
    private readonly HashSet<Key> _held = [];

    protected GameFixture()
    {
        Store = new InMemoryKeyValueStore();
        GameStatics.Reset(Store);
        Host = new HeadlessHost(new World { RethrowScriptErrors = true });
        World.Scenes.Source = GameApp.CreateContentLibrary();
        World.Scenes.SceneLoaded += s => ScenesLoaded.Add(s.Name);
        World.Scenes.SceneLoadFailed += (_, reason) => throw new InvalidOperationException(reason);
        Host.BeforeFrame += w => { foreach (var k in Enum.GetValues<Key>()) w.Input.SetKey(k, _held.Contains(k)); };
    }

    protected InMemoryKeyValueStore Store { get; }
    protected HeadlessHost Host { get; }
    protected World World => Host.World;
    protected List<string> ScenesLoaded { get; } = [];

    protected void StepFrames(int frames) => Host.RunFrames(frames);
    protected void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    protected void Open(string scene)
    {
        World.Scenes.LoadScene(scene);
        StepFrames(1);
    }

    /// <summary>Opens a story level as the menu does: one player, that episode and level, then the episode's gameplay scene.</summary>
    protected void OpenStoryLevel(int level, int episode = 1)
    {
        Constant.CurrEP = episode;
        Constant.CurrLevel = level;
        CentralVariables.GAME_TYPE = gType.single;
        Open(Grimwick.Game.Level.LevelScenes.EpisodeGamePlay(World));
    }

    /// <summary>Holds the key for one frame, then lets it go for one.</summary>
    protected void Press(Key key)
    {
        _held.Add(key);
        StepFrames(1);
        _held.Remove(key);
        StepFrames(1);
    }

    /// <summary>Holds the key for <paramref name="seconds"/> of frames, then lets it go.</summary>
    protected void Hold(Key key, double seconds)
    {
        _held.Add(key);
        StepSeconds(seconds);
        _held.Remove(key);
        StepFrames(1);
    }

    public virtual void Dispose()
    {
        DesignEvents.Sink = null;
        GC.SuppressFinalize(this);
    }
}

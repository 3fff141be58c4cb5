using System.Diagnostics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Hosting;

/// <summary>
/// Tells, once per load, when a scene of the given name has run its first whole frame (its
/// objects started and, in a window, the frame drawn), with the time since that load was asked
/// for: reading, building, waking and the first frame together.
/// </summary>
public sealed class SceneReadyWatch
{
    private readonly World _world;
    private readonly string _sceneName;
    private readonly Action<TimeSpan> _ready;
    private Scene.Scene? _reported;

    public SceneReadyWatch(World world, string sceneName, Action<TimeSpan> ready)
    {
        _world = world;
        _sceneName = sceneName;
        _ready = ready;
        // The end of the frame comes before scene loads: a scene seen here was active all frame.
        world.AddSystem(FramePhase.EndOfFrame, Check);
    }

    private void Check()
    {
        var scene = _world.Scenes.ActiveScene;
        if (scene == _reported || scene.Name != _sceneName) return;
        _reported = scene;
        _ready(Stopwatch.GetElapsedTime(scene.RequestedAt));
    }
}

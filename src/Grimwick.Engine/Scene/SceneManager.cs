using Grimwick.Engine.Diagnostics;

namespace Grimwick.Engine.Scene;

/// <summary>
/// Loads scenes by name. A load replaces the active scene at the end of the frame: the new scene
/// is built with every field set before any of its components wakes, the old scene's objects are
/// destroyed (persistent ones stay), then the new objects wake. A broken scene fails with one
/// line and leaves the current scene running.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneLoadOperation> _pending = [];

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("");
        PersistentScene = new Scene("DontDestroyOnLoad");
    }

    public ISceneSource? Source { get; set; }

    /// <summary>
    /// When set, a background load waits for its reading to finish at the end of the frame after
    /// it was asked for, so fixed-step runs (tests, headless play) do not depend on the machine's speed.
    /// </summary>
    public bool DeterministicLoads { get; set; }
    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public string ActiveSceneName => ActiveScene.Name;

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    /// <summary>Raised after a scene became active and its objects woke.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised with the scene name and the one-line reason when a load fails.</summary>
    public event Action<string, string>? SceneLoadFailed;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(string sceneName)
    {
        var op = new SceneLoadOperation(sceneName);
        _pending.Add(op);
        return op;
    }

    /// <summary>Reads the scene in the background; it becomes active at the end of the first frame after it is ready.</summary>
    public SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        var op = new SceneLoadOperation(sceneName) { RequestedFrame = _world.Clock.FrameCount };
        var source = Source;
        op.Preparation = Task.Run(() => PrepareFrom(source, sceneName));
        _pending.Add(op);
        return op;
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        foreach (var op in _pending.ToArray())
        {
            if (op.Preparation is { IsCompleted: false })
            {
                if (!DeterministicLoads || _world.Clock.FrameCount <= op.RequestedFrame) continue;
                ((IAsyncResult)op.Preparation).AsyncWaitHandle.WaitOne();
            }
            _pending.Remove(op);
            // A newer load supersedes an older one that finished at the same time.
            if (_pending.Exists(p => p.Preparation == null || p.Preparation.IsCompleted)) { Fail(op, "superseded by a later load"); continue; }
            Complete(op);
        }
    }

    private void Complete(SceneLoadOperation op)
    {
        IScenePlan plan;
        try
        {
            plan = op.Preparation != null ? op.Preparation.GetAwaiter().GetResult() : PrepareFrom(Source, op.SceneName);
        }
        catch (Exception ex)
        {
            Fail(op, ex.Message);
            return;
        }
        op.Progress = 0.9f;

        var next = new Scene(op.SceneName) { RequestedAt = op.RequestedAt };
        using (_world.SuspendAwake())
        {
            _world.BuildTarget = next;
            try
            {
                plan.Build(_world);
            }
            catch (Exception ex)
            {
                _world.BuildTarget = null;
                foreach (var root in next.RootObjects.ToArray()) _world.DestroyNow(root);
                Fail(op, ex.Message);
                return;
            }
            finally
            {
                _world.BuildTarget = null;
            }

            var old = ActiveScene;
            foreach (var root in old.RootObjects.ToArray()) _world.DestroyNow(root);
            old.IsLoaded = false;
            ActiveScene = next;
        }

        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(next);
    }

    private void Fail(SceneLoadOperation op, string reason)
    {
        op.Error = reason;
        op.IsDone = true;
        Log.Write($"scene '{op.SceneName}' failed to load: {reason}");
        SceneLoadFailed?.Invoke(op.SceneName, reason);
    }

    private static IScenePlan PrepareFrom(ISceneSource? source, string sceneName)
    {
        if (source == null) throw new InvalidOperationException("no scene source is set");
        if (!source.Contains(sceneName)) throw new KeyNotFoundException($"no scene named '{sceneName}'");
        return source.Prepare(sceneName);
    }
}

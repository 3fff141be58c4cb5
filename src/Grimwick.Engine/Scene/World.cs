using System.Collections;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;
using Grimwick.Engine.Timing;

namespace Grimwick.Engine.Scene;

/// <summary>
/// The running game: its scenes, clock, routines, delayed calls and engine systems, and the frame
/// loop that drives them. One frame runs, in order: pending starts; fixed steps (FixedUpdate,
/// then the fixed-step systems such as physics and triggers); Update; resumed routines and due
/// delayed calls; LateUpdate; rendering (by the host); end-of-frame routines; deferred
/// destruction; scene loads.
/// </summary>
public sealed class World
{
    private readonly List<Component> _fixedUpdaters = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<object> _destroyQueue = [];
    private readonly List<(float Due, object Target)> _timedDestroys = [];
    private readonly List<(int Order, Action Step)>?[] _systems = new List<(int Order, Action Step)>?[Enum.GetValues<FramePhase>().Length];
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<SceneObject> _suspendedObjects = [];
    private readonly HashSet<SceneObject> _suspendedSet = [];
    private int _awakeSuspension;
    private Scene? _buildTarget;
    private bool _compactUpdaters;

    public World()
    {
        Clock = new GameClock();
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
    }

    public GameClock Clock { get; }
    public SceneManager Scenes { get; }
    public AppServices App { get; } = new();
    public InputState Input { get; } = new();

    /// <summary>When set, an exception in a component callback or routine is rethrown (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowScriptErrors { get; set; }

    internal RoutineScheduler Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal TagIndex Tags { get; } = new();

    /// <summary>Grows whenever a component is added or removed or an object joins, leaves or changes parents (or scenes).</summary>
    internal int StructureVersion { get; private set; }

    /// <summary>Grows whenever an object is switched on or off or a component is enabled or disabled.</summary>
    internal int ActivationVersion { get; private set; }

    internal void NoteActivationChanged() => ActivationVersion++;

    // ---- objects ---------------------------------------------------------------------------

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var scene = _buildTarget ?? Scenes.ActiveScene;
        var obj = new SceneObject(this, name, parent?.Object.Scene ?? scene);
        Tags.Add(obj, obj.Tag);
        if (parent == null)
        {
            obj.HomeScene.AddRoot(obj);
            obj.ActiveInHierarchy = true;
        }
        else
        {
            obj.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        if (_awakeSuspension > 0) NoteSuspended(obj);
        return obj;
    }

    /// <summary>Destroys the object (with its children) at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds > 0f) { _timedDestroys.Add((Clock.FrameTime + delaySeconds, obj)); return; }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    public void Destroy(Component? component, float delaySeconds = 0f)
    {
        if (component == null || component.IsDestroyed) return;
        if (delaySeconds > 0f) { _timedDestroys.Add((Clock.FrameTime + delaySeconds, component)); return; }
        if (!_destroyQueue.Contains(component)) _destroyQueue.Add(component);
    }

    /// <summary>Moves a root object (and its subtree) into the persistent scene, which no scene load clears.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.Object;
        if (root.HomeScene == Scenes.PersistentScene) return;
        root.HomeScene.RemoveRoot(root);
        root.HomeScene = Scenes.PersistentScene;
        Scenes.PersistentScene.AddRoot(root);
        StructureVersion++;
    }

    /// <summary>The first active object with that name, or an object by its path from a root ("Canvas/Coins").</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            foreach (var scene in Scenes.LoadedScenes)
            {
                var found = scene.FindByPath(nameOrPath);
                if (found != null && found.ActiveInHierarchy) return found;
            }
            return null;
        }
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var o in scene.AllObjects())
                if (o.Name == nameOrPath && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>The first active object carrying the tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        // Scripts ask this every frame: an indexed walk makes no enumerator.
        var tagged = Tags.Get(tag);
        for (var i = 0; i < tagged.Count; i++)
            if (tagged[i] is { ActiveInHierarchy: true, IsDestroyed: false } found) return found;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) =>
        Tags.Get(tag).Where(o => o.ActiveInHierarchy && !o.IsDestroyed).ToList();

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return result;
    }

    // ---- services and systems --------------------------------------------------------------

    /// <summary>The world's single instance of an engine service (physics, navigation, audio...), made on first use.</summary>
    public T GetService<T>(Func<World, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create(this);
        _services[typeof(T)] = made;
        return made;
    }

    public T? TryGetService<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var existing) ? (T)existing : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>
    /// Runs <paramref name="step"/> in the given phase of every frame (or fixed step), lower order
    /// first (see <see cref="SystemOrder"/>); systems of equal order run in the order they were added.
    /// </summary>
    public void AddSystem(FramePhase phase, Action step, int order = 0)
    {
        var list = _systems[(int)phase] ??= [];
        var at = list.FindLastIndex(s => s.Order <= order) + 1;
        list.Insert(at, (order, step));
    }

    /// <summary>A routine owned by no component; it runs until it ends or is stopped.</summary>
    public Routine StartRoutine(IEnumerator body) => Routines.Start(null, body);

    // ---- the frame --------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/>; <paramref name="render"/> draws it after LateUpdate.</summary>
    public void Step(float realDeltaSeconds, Action? render = null)
    {
        Clock.BeginFrame(realDeltaSeconds);
        RunPendingStarts();

        while (Clock.TryBeginFixedStep())
        {
            RunSystems(FramePhase.BeforeFixedStep);
            RunEach(_fixedUpdaters, static c => c.RunFixedUpdate(), "FixedUpdate");
            RunSystems(FramePhase.AfterFixedStep);
            Routines.Resume(ResumePoint.AfterFixedStep);
            Clock.EndFixedStep();
        }

        RunSystems(FramePhase.BeforeUpdate);
        RunEach(_updaters, static c => c.RunUpdate(), "Update");
        RunSystems(FramePhase.AfterUpdate);
        Routines.Resume(ResumePoint.Frame);
        DelayedCalls.RunDue();
        RunSystems(FramePhase.AfterRoutines);
        RunEach(_lateUpdaters, static c => c.RunLateUpdate(), "LateUpdate");
        RunSystems(FramePhase.AfterLateUpdate);

        render?.Invoke();

        Routines.Resume(ResumePoint.EndOfFrame);
        RunSystems(FramePhase.EndOfFrame);
        QueueTimedDestroys();
        FlushDestroyQueue();
        Scenes.ProcessPending();
        FlushDestroyQueue();
        CompactUpdaters();
    }

    internal void ReportError(Exception ex, string where)
    {
        if (RethrowScriptErrors) throw new ScriptException($"error in {where}: {ex.Message}", ex);
        Log.Write($"error in {where}: {ex}");
    }

    // ---- lifecycle --------------------------------------------------------------------------

    internal Component Attach(SceneObject obj, Component component)
    {
        if (obj.IsDestroyed) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed '{obj.Name}'");
        component.Object = obj;
        obj.AddComponentEntry(component);
        StructureVersion++;
        var hooks = ComponentHooks.For(component.GetType());
        if (hooks.FixedUpdate) _fixedUpdaters.Add(component);
        if (hooks.Update) _updaters.Add(component);
        if (hooks.LateUpdate) _lateUpdaters.Add(component);
        if (_awakeSuspension == 0) RefreshLiveState(component);
        else NoteSuspended(obj);
        return component;
    }

    internal Routine StartRoutineFor(Component owner, IEnumerator body)
    {
        if (!owner.Object.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Write($"routine not started: {owner.Describe()} is inactive");
            var idle = new Routine(owner, body);
            idle.Stop();
            return idle;
        }
        return Routines.Start(owner, body);
    }

    /// <summary>
    /// Defers Awake and OnEnable of everything created until the returned scope is disposed, so a
    /// loader can build a whole tree and set every field before any component wakes.
    /// </summary>
    public IDisposable SuspendAwake() => new AwakeSuspension(this);

    internal Scene? BuildTarget { get => _buildTarget; set => _buildTarget = value; }

    internal void OnParentChanged(SceneObject obj)
    {
        StructureVersion++;
        var parent = obj.Transform.Parent;
        if (parent == null)
        {
            obj.HomeScene.AddRoot(obj);
        }
        else
        {
            obj.HomeScene.RemoveRoot(obj);
            obj.HomeScene = parent.Object.Scene;
        }
        RefreshActivation(obj);
    }

    internal void RefreshActivation(SceneObject obj)
    {
        var parentActive = obj.Parent?.ActiveInHierarchy ?? true;
        var active = obj.ActiveSelf && parentActive && !obj.IsDestroyed;
        var changed = active != obj.ActiveInHierarchy;
        obj.ActiveInHierarchy = active;
        if (_awakeSuspension > 0) return;
        if (!changed && active) { RefreshComponents(obj); return; }
        if (!changed) return;
        RefreshComponents(obj);
        foreach (var child in obj.Transform.Children.ToArray()) RefreshActivation(child.Object);
    }

    internal void RefreshLiveState(Component c)
    {
        if (_awakeSuspension > 0 || c.IsDestroyed) return;
        var obj = c.Object;
        if (obj.ActiveInHierarchy && !c.IsAwake)
        {
            c.IsAwake = true;
            Call(c, static x => x.RunAwake(), "Awake");
            if (c.IsDestroyed || !obj.ActiveInHierarchy) return;
        }
        var shouldBeLive = obj.ActiveInHierarchy && c.Enabled && c.IsAwake && !c.IsDestroyed;
        if (shouldBeLive == c.IsLive) return;
        c.IsLive = shouldBeLive;
        if (shouldBeLive)
        {
            Call(c, static x => x.RunOnEnable(), "OnEnable");
            if (!c.IsStarted && !c.StartQueued)
            {
                c.StartQueued = true;
                _pendingStart.Add(c);
            }
        }
        else
        {
            Call(c, static x => x.RunOnDisable(), "OnDisable");
            if (!obj.ActiveInHierarchy) Routines.StopAll(c);
        }
    }

    private void RefreshComponents(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray()) RefreshLiveState(c);
    }

    private void NoteSuspended(SceneObject obj)
    {
        if (_suspendedSet.Add(obj)) _suspendedObjects.Add(obj);
    }

    private void ResumeAwake()
    {
        var created = _suspendedObjects.ToArray();
        _suspendedObjects.Clear();
        _suspendedSet.Clear();
        foreach (var obj in created)
        {
            if (obj.IsDestroyed) continue;
            var parentActive = obj.Parent?.ActiveInHierarchy ?? true;
            obj.ActiveInHierarchy = obj.ActiveSelf && parentActive;
        }
        foreach (var obj in created)
            if (!obj.IsDestroyed) RefreshComponents(obj);
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch)
        {
            c.StartQueued = false;
            if (c.IsStarted || c.IsDestroyed) continue;
            if (!c.IsLive) continue; // went idle before its first frame: it starts when it is enabled again
            c.IsStarted = true;
            Call(c, static x => x.RunStart(), "Start");
        }
    }

    private void RunEach(List<Component> list, Action<Component> call, string what)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) { _compactUpdaters = true; continue; }
            if (!c.IsLive || !c.IsStarted) continue;
            Call(c, call, what);
        }
    }

    private void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception ex) when (ex is not ScriptException)
        {
            ReportError(ex, $"{what} of {c.Describe()}");
        }
    }

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        if (list == null) return;
        foreach (var (_, step) in list)
        {
            try
            {
                step();
            }
            catch (Exception ex) when (ex is not ScriptException)
            {
                ReportError(ex, $"{phase} system");
            }
        }
    }

    private void QueueTimedDestroys()
    {
        if (_timedDestroys.Count == 0) return;
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (due, target) = _timedDestroys[i];
            if (due > Clock.FrameTime) continue;
            _timedDestroys.RemoveAt(i);
            if (target is SceneObject o) Destroy(o);
            else Destroy((Component)target);
        }
    }

    internal void FlushDestroyQueue()
    {
        // OnDestroy may destroy more: keep going until the queue is empty.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is SceneObject obj) DestroyNow(obj);
                else DestroyNow((Component)target);
            }
        }
    }

    /// <summary>Destroys at once, with OnDisable and OnDestroy for components that woke.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        StructureVersion++;
        var all = obj.SelfAndDescendants().ToList();
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
                if (c.IsLive) { c.IsLive = false; Call(c, static x => x.RunOnDisable(), "OnDisable"); }
        foreach (var o in all)
        {
            foreach (var c in o.Components.ToArray()) Retire(c);
            o.IsDestroyed = true;
            o.ActiveInHierarchy = false;
            Tags.Remove(o, o.Tag);
        }
        var parent = obj.Transform.Parent;
        if (parent != null) parent.DetachChild(obj.Transform);
        else obj.HomeScene.RemoveRoot(obj);
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsLive) { c.IsLive = false; Call(c, static x => x.RunOnDisable(), "OnDisable"); }
        Retire(c);
        c.Object.RemoveComponentEntry(c);
        StructureVersion++;
    }

    private void Retire(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsAwake) Call(c, static x => x.RunOnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        c.IsLive = false;
        Routines.StopAll(c);
        DelayedCalls.Cancel(c, null);
        _compactUpdaters = true;
    }

    private void CompactUpdaters()
    {
        if (!_compactUpdaters) return;
        _compactUpdaters = false;
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    private sealed class AwakeSuspension : IDisposable
    {
        private World? _world;

        public AwakeSuspension(World world)
        {
            _world = world;
            world._awakeSuspension++;
        }

        public void Dispose()
        {
            var world = _world;
            if (world == null) return;
            _world = null;
            if (--world._awakeSuspension == 0) world.ResumeAwake();
        }
    }
}

/// <summary>The points of a frame where engine systems run.</summary>
public enum FramePhase
{
    BeforeFixedStep,
    AfterFixedStep,
    BeforeUpdate,
    AfterUpdate,
    AfterRoutines,
    AfterLateUpdate,
    EndOfFrame,
}

/// <summary>A component callback failed while the world was told to rethrow script errors.</summary>
public sealed class ScriptException(string message, Exception inner) : Exception(message, inner);

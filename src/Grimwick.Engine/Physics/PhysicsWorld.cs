using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>
/// The collision world of one game world: the live colliders and bodies, the queries, and the
/// fixed-step simulation (bodies first, then trigger enter and exit), which runs after FixedUpdate.
/// Queries see transforms as they were when the current frame phase began; after moving things
/// and querying in the same callback, call <see cref="SyncTransforms"/>. Only the colliders that
/// moved, joined or had a shape field set since the last sync are brought up to date, so a still
/// house costs nothing per step.
/// </summary>
public sealed partial class PhysicsWorld
{
    private static readonly FramePhase[] SyncPhases = Enum.GetValues<FramePhase>();

    private readonly SpatialGrid _grid = new();
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _moved = [];
    private readonly TriggerTracker _triggers;
    private readonly BodySimulation _simulation;
    private bool _syncDue = true;

    private PhysicsWorld(World world)
    {
        World = world;
        _triggers = new TriggerTracker(world);
        _simulation = new BodySimulation(this);
        foreach (var phase in SyncPhases) world.AddSystem(phase, MarkSyncDue, int.MinValue);
        world.AddSystem(FramePhase.AfterFixedStep, Step);
    }

    /// <summary>The physics of that world, made on first use.</summary>
    public static PhysicsWorld Of(World world) => world.GetService(static w => new PhysicsWorld(w));

    public World World { get; }

    /// <summary>Acceleration of dynamic bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public IReadOnlyList<Collider> Colliders => _grid.All;
    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    /// <summary>
    /// Brings every collider's shape and broad-phase cells up to date with the transforms. Only the
    /// moved ones can be out of date; they are filed again in the order they joined the world, as
    /// a walk over all colliders would.
    /// </summary>
    public void SyncTransforms()
    {
        _moved.Sort(SpatialGrid.InFilingOrder);
        SyncMoved();
    }

    /// <summary>A registered collider moved or just joined: it is brought up to date before the next query.</summary>
    internal void NoteMoved(Collider collider)
    {
        if (collider.MoveNoted) return;
        collider.MoveNoted = true;
        _moved.Add(collider);
    }

    private void SyncMoved()
    {
        _syncDue = false;
        for (var i = 0; i < _moved.Count; i++) Resync(_moved[i]);
        ForgetMoved();
    }

    private void ForgetMoved()
    {
        foreach (var collider in _moved) collider.MoveNoted = false;
        _moved.Clear();
    }

    internal void Register(Collider collider)
    {
        if (collider.IsRegistered) return;
        collider.Attach(this);
        UpdateAttachment(collider);
        collider.Refresh();
        collider.NeedsRefile = false;
        collider.ChangedSinceTriggerStep = true;
        _grid.Insert(collider);
        NoteMoved(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.IsRegistered) return;
        _grid.Remove(collider);
        collider.AttachedBody?.Colliders.Remove(collider);
        collider.AttachedBody = null;
        collider.Detach();
        _triggers.Forget(collider);
    }

    internal void Register(PhysicsBody body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
        ReattachColliders(body.Object);
    }

    internal void Unregister(PhysicsBody body)
    {
        _bodies.Remove(body);
        ReattachColliders(body.Object);
    }

    /// <summary>Files one collider again at once (a mover or body that just moved it).</summary>
    internal void Resync(Collider collider)
    {
        if (!collider.IsRegistered) return;
        collider.Refresh();
        if (collider.ChangedSinceTriggerStep) _triggers.Note(collider);
        if (!collider.NeedsRefile) return;
        collider.NeedsRefile = false;
        _grid.Update(collider);
    }

    private void ReattachColliders(SceneObject root)
    {
        foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider.IsRegistered) UpdateAttachment(collider);
    }

    private static void UpdateAttachment(Collider collider)
    {
        var body = collider.Object.GetComponentInParent<PhysicsBody>() is { IsActiveAndEnabled: true } found ? found : null;
        if (body == collider.AttachedBody) return;
        collider.AttachedBody?.Colliders.Remove(collider);
        collider.AttachedBody = body;
        body?.Colliders.Add(collider);
    }

    private void MarkSyncDue() => _syncDue = true;

    private void SyncIfDue()
    {
        if (_syncDue) SyncMoved();
    }

    private void Step()
    {
        SyncTransforms();
        _simulation.Step(_bodies, World.Clock.FixedDeltaTime);
        _triggers.Step(_grid);
    }
}

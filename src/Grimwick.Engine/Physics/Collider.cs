using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It follows the object's transform (parents included) and
/// takes part in queries, movers, bodies and triggers while it is enabled and its object active.
/// A trigger volume reports overlaps instead of blocking.
/// </summary>
public abstract class Collider : Component
{
    private static int s_nextId;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Reports enter and exit instead of blocking movement.</summary>
    public bool isTrigger;

    private int _seenTransformVersion = -1;
    private bool _seenIsTrigger;
    private ColliderShape _shape;
    private Action? _noteMoved;

    internal int Id { get; } = Interlocked.Increment(ref s_nextId);
    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>The dynamic or kinematic body this collider moves with, if any (on its object or an ancestor).</summary>
    public PhysicsBody? AttachedBody { get; internal set; }

    /// <summary>The cells of the broad phase this collider is filed in.</summary>
    internal GridRange Cells { get; set; }
    internal int QueryStamp { get; set; }

    public bool IsRegistered => Physics != null;

    /// <summary>The shape where it stands now in the world.</summary>
    public ColliderShape WorldShape
    {
        get
        {
            Refresh();
            return _shape;
        }
    }

    public Aabb Bounds => WorldShape.Bounds;

    protected override void OnEnable() => PhysicsWorld.Of(World).Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    protected override void OnDestroy() => Physics?.Unregister(this);

    internal void Attach(PhysicsWorld physics)
    {
        Physics = physics;
        _noteMoved ??= () => Physics?.NoteMoved(this);
        Transform.WorldMoved += _noteMoved;
    }

    internal void Detach()
    {
        Transform.WorldMoved -= _noteMoved;
        Physics = null;
    }

    /// <summary>Set while the collider waits in the physics' list of moved colliders.</summary>
    internal bool MoveNoted { get; set; }

    /// <summary>Set when the shape changed since the broad phase last filed it.</summary>
    internal bool NeedsRefile { get; set; }

    /// <summary>Set when the shape or its trigger flag changed, or it joined the world, since the triggers last looked.</summary>
    internal bool ChangedSinceTriggerStep { get; set; }

    /// <summary>Recomputes the world shape when the transform or a shape field changed.</summary>
    internal void Refresh()
    {
        if (isTrigger != _seenIsTrigger)
        {
            _seenIsTrigger = isTrigger;
            ChangedSinceTriggerStep = true;
        }
        var version = Transform.Version;
        if (version == _seenTransformVersion && !ShapeFieldsChanged()) return;
        _seenTransformVersion = version;
        RememberShapeFields();
        _shape = ComputeWorldShape(Transform);
        NeedsRefile = true;
        ChangedSinceTriggerStep = true;
    }

    /// <summary>The shape placed by the transform, from the current field values.</summary>
    protected abstract ColliderShape ComputeWorldShape(Transform transform);

    /// <summary>True when a shape field differs from the values the last shape was made from.</summary>
    protected abstract bool ShapeFieldsChanged();

    protected abstract void RememberShapeFields();

    internal static float LargestAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

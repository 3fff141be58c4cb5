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

    private Vector3 _center;
    private bool _isTrigger;
    private int _seenTransformVersion = -1;
    private bool _shapeFieldsChanged = true;
    private ColliderShape _shape;
    private Action? _noteMoved;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeFieldChanged(); }
    }

    /// <summary>Reports enter and exit instead of blocking movement.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ChangedSinceTriggerStep = true;
            Physics?.NoteMoved(this);
        }
    }

    internal int Id { get; } = Interlocked.Increment(ref s_nextId);
    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>The dynamic or kinematic body this collider moves with, if any (on its object or an ancestor).</summary>
    public PhysicsBody? AttachedBody { get; internal set; }

    /// <summary>The cells of the broad phase this collider is filed in.</summary>
    internal GridRange Cells { get; set; }
    /// <summary>When the broad phase filed this collider, relative to the others.</summary>
    internal long FilingOrder { get; set; }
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

    /// <summary>Set while the trigger step has the collider on its list of ones to look at.</summary>
    internal bool TriggerListed { get; set; }

    /// <summary>How many overlapping pairs with a trigger volume this collider is in.</summary>
    internal int TriggerPairs { get; set; }

    /// <summary>Recomputes the world shape when the transform or a shape field changed.</summary>
    internal void Refresh()
    {
        var version = Transform.Version;
        if (version == _seenTransformVersion && !_shapeFieldsChanged) return;
        _seenTransformVersion = version;
        _shapeFieldsChanged = false;
        _shape = ComputeWorldShape(Transform);
        NeedsRefile = true;
        ChangedSinceTriggerStep = true;
    }

    /// <summary>
    /// A field the shape is made from was set: the shape is made again before the next query or
    /// fixed step, which only look at colliders that moved or changed.
    /// </summary>
    protected void ShapeFieldChanged()
    {
        _shapeFieldsChanged = true;
        Physics?.NoteMoved(this);
    }

    /// <summary>The shape placed by the transform, from the current field values.</summary>
    protected abstract ColliderShape ComputeWorldShape(Transform transform);

    internal static float LargestAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

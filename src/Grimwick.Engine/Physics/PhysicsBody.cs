using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>
/// Makes an object move under physics. A dynamic body (the default) falls when <see cref="useGravity"/>
/// is on, keeps its <see cref="velocity"/>, and is stopped, slid and bounced by solid colliders
/// that do not move with a dynamic body of their own. A kinematic body is moved only by code or
/// tweens; it blocks dynamic bodies and movers but nothing pushes it. Colliders on the object and
/// below it move with the body. Bodies do not spin.
/// </summary>
public sealed class PhysicsBody : Component
{
    public float mass = 1f;
    public bool useGravity = true;
    public bool isKinematic;

    /// <summary>Fraction of speed lost per second to the air.</summary>
    public float drag;

    /// <summary>0 stops dead on impact, 1 bounces back at full speed.</summary>
    public float bounciness;

    /// <summary>How strongly a contact holds back sliding, relative to how hard the body presses.</summary>
    public float friction = 0.5f;

    /// <summary>Layers of the colliders this body bumps into.</summary>
    public int collisionMask = LayerMask.Everything;

    /// <summary>Units per second; kept between steps, ignored while kinematic.</summary>
    public Vector3 velocity;

    private Vector3 _pendingForce;

    /// <summary>The colliders that move with this body.</summary>
    internal List<Collider> Colliders { get; } = [];

    public bool IsDynamic => !isKinematic;

    /// <summary>Pushes with a force (mass times acceleration) over the next fixed step.</summary>
    public void AddForce(Vector3 force) => _pendingForce += force;

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!isKinematic) velocity += impulse / SafeMass;
    }

    internal float SafeMass => mass > 1e-6f ? mass : 1e-6f;

    internal Vector3 TakePendingForce()
    {
        var force = _pendingForce;
        _pendingForce = Vector3.Zero;
        return force;
    }

    protected override void OnEnable() => PhysicsWorld.Of(World).Register(this);

    protected override void OnDisable() => World.TryGetService<PhysicsWorld>()?.Unregister(this);
}

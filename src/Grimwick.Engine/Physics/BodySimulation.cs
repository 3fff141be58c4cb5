using System.Numerics;

namespace Grimwick.Engine.Physics;

/// <summary>
/// Moves dynamic bodies one fixed step: gravity, forces and drag change the velocity; the move is
/// cut into sub-steps no longer than half the body's thinnest part, so a fast prop cannot skip
/// through a wall; after each sub-step the body is pushed out of what it entered and loses the
/// speed that drove it in (less what bounces back), and friction takes from its sliding.
/// </summary>
internal sealed class BodySimulation(PhysicsWorld physics)
{
    private const int MaxSubSteps = 16;
    private const int ResolveRounds = 4;
    private readonly List<Collider> _blockers = [];

    public void Step(IReadOnlyList<PhysicsBody> bodies, float dt)
    {
        // Indexed: a foreach over the interface would box an enumerator every step.
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var force = body.TakePendingForce();
            if (body.isKinematic) continue;
            var v = body.velocity;
            if (body.useGravity) v += physics.Gravity * dt;
            v += force / body.SafeMass * dt;
            v /= 1f + MathF.Max(body.drag, 0f) * dt;
            body.velocity = v;
            Move(body, v * dt);
        }
    }

    private void Move(PhysicsBody body, Vector3 displacement)
    {
        var length = displacement.Length();
        if (length < 1e-9f) { ResolveContacts(body); return; }
        var subSteps = Math.Clamp((int)MathF.Ceiling(length / (0.5f * ThinnestPart(body))), 1, MaxSubSteps);
        var step = displacement / subSteps;
        for (var i = 0; i < subSteps; i++)
        {
            body.Transform.Position += step;
            ResyncColliders(body);
            ResolveContacts(body);
        }
    }

    private void ResolveContacts(PhysicsBody body)
    {
        for (var round = 0; round < ResolveRounds; round++)
        {
            var touched = false;
            foreach (var collider in body.Colliders)
            {
                if (collider.isTrigger) continue;
                _blockers.Clear();
                physics.CollectBlockers(collider.Bounds, body.collisionMask, _blockers);
                foreach (var blocker in _blockers)
                {
                    if (blocker.AttachedBody is { IsDynamic: true }) continue;
                    if (!ShapeContact.TryGetContact(collider.WorldShape, blocker.WorldShape, out var contact)) continue;
                    body.Transform.Position += contact.Normal * contact.Depth;
                    ResyncColliders(body);
                    body.velocity = Respond(body, body.velocity, contact.Normal);
                    touched = true;
                }
            }
            if (!touched) return;
        }
    }

    private static Vector3 Respond(PhysicsBody body, Vector3 v, Vector3 normal)
    {
        var intoSurface = Vector3.Dot(v, normal);
        if (intoSurface >= 0f) return v;
        var impulse = -intoSurface * (1f + Math.Clamp(body.bounciness, 0f, 1f));
        v += normal * impulse;
        var sliding = v - normal * Vector3.Dot(v, normal);
        var slideSpeed = sliding.Length();
        if (slideSpeed > 1e-6f)
            v -= sliding * (MathF.Min(slideSpeed, MathF.Max(body.friction, 0f) * impulse) / slideSpeed);
        return v;
    }

    private void ResyncColliders(PhysicsBody body)
    {
        foreach (var collider in body.Colliders) physics.Resync(collider);
    }

    private static float ThinnestPart(PhysicsBody body)
    {
        var thinnest = float.MaxValue;
        foreach (var collider in body.Colliders)
        {
            if (collider.isTrigger) continue;
            var shape = collider.WorldShape;
            var size = shape.Kind == ShapeKind.Round
                ? shape.Radius
                : MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z));
            thinnest = MathF.Min(thinnest, size);
        }
        return thinnest == float.MaxValue ? 1f : MathF.Max(thinnest, 0.02f);
    }
}

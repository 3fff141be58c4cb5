using System.Numerics;
using Grimwick.Engine.Mathematics;

namespace Grimwick.Engine.Physics;

/// <summary>
/// A capsule that walks: <see cref="Move"/> slides it along walls and furniture, lifts it onto steps
/// up to <see cref="stepOffset"/> high, and keeps it on floors that are no steeper than
/// <see cref="slopeLimit"/>. Nothing else moves it; a constant downward part in each move keeps it
/// on the ground. It is itself a solid capsule collider, so others hit it and it enters triggers.
/// The object's position is its feet by default (centre one unit up, height two).
/// </summary>
public sealed class CharacterMover : CapsuleCollider
{
    /// <summary>Tallest step climbed without slowing.</summary>
    public float stepOffset = 0.3f;

    /// <summary>Steepest floor, in degrees, that counts as ground.</summary>
    public float slopeLimit = 45f;

    /// <summary>Layers of the colliders that block it.</summary>
    public int collisionMask = LayerMask.Everything;

    /// <summary>Closer than this (squared, in units) to where it stands, a move leaves the capsule where it is.</summary>
    private const float StandStillSquared = 1e-12f;

    private readonly List<Collider> _blockers = [];

    public CharacterMover()
    {
        center = new Vector3(0f, 1f, 0f);
        radius = 0.4f;
        height = 2f;
    }

    /// <summary>Whether the last move ended standing on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags LastFlags { get; private set; }

    /// <summary>Moves by the displacement, stopping and sliding at whatever blocks it.</summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        if (!IsRegistered || !float.IsFinite(displacement.LengthSquared())) return CollisionFlags.None;
        var physics = PhysicsWorld.Of(World);
        var start = Transform.Position;
        var plain = Slide(physics, start, displacement);
        var result = plain;

        var horizontal = displacement with { Y = 0f };
        if (stepOffset > 0f && horizontal.LengthSquared() > 1e-10f && IsGrounded)
        {
            var stepped = SlideOverStep(physics, start, horizontal, displacement.Y);
            var direction = Vector3.Normalize(horizontal);
            var climbed = stepped.Position.Y - start.Y;
            if ((stepped.Flags & CollisionFlags.Below) != 0 && climbed <= stepOffset + 1e-3f && Vector3.Dot(stepped.Position - start, direction) > Vector3.Dot(plain.Position - start, direction) + 1e-4f)
                result = stepped;
        }

        Place(physics, result.Position);
        IsGrounded = (result.Flags & CollisionFlags.Below) != 0;
        LastFlags = result.Flags;
        return result.Flags;
    }

    /// <summary>Up by the step height (less any ceiling), across, then down again onto the step.</summary>
    private SlideResult SlideOverStep(PhysicsWorld physics, Vector3 start, Vector3 horizontal, float vertical)
    {
        var up = Slide(physics, start, new Vector3(0f, stepOffset, 0f));
        var rise = up.Position.Y - start.Y;
        var across = Slide(physics, up.Position, horizontal);
        var down = Slide(physics, across.Position, new Vector3(0f, -rise + MathF.Min(vertical, 0f), 0f));
        var sides = across.Flags & (CollisionFlags.Sides | CollisionFlags.Above);
        return down with { Flags = down.Flags | sides };
    }

    /// <summary>Moves in pieces no longer than half the radius, pushing out of blockers after each.</summary>
    private SlideResult Slide(PhysicsWorld physics, Vector3 start, Vector3 displacement)
    {
        var length = displacement.Length();
        var offset = CurrentOffset();
        var here = ShapeAt(start, offset);
        var pieces = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(here.Radius * 0.5f, 0.01f)), 1, 256);
        var sweep = here.Bounds.Union(ShapeAt(start + displacement, offset).Bounds).Inflate(here.Radius);
        _blockers.Clear();
        physics.CollectBlockers(sweep, collisionMask, _blockers);
        RemoveOwnColliders(_blockers);

        var position = start;
        var step = displacement / pieces;
        var flags = CollisionFlags.None;
        var groundY = MathF.Cos(Math.Clamp(slopeLimit, 0f, 89f) * Angles.Deg2Rad);
        for (var i = 0; i < pieces; i++)
        {
            position += step;
            flags |= PushOut(ref position, offset, groundY);
        }
        return new SlideResult(position, flags);
    }

    /// <summary>Pushes the capsule out of every blocker it overlaps.</summary>
    private CollisionFlags PushOut(ref Vector3 position, ShapeOffset offset, float groundY)
    {
        var flags = CollisionFlags.None;
        for (var round = 0; round < 4; round++)
        {
            var moved = false;
            foreach (var blocker in _blockers)
            {
                if (!ShapeContact.TryGetContact(ShapeAt(position, offset), blocker.WorldShape, out var contact) || contact.Depth < 1e-5f) continue;
                if (contact.Normal.Y >= groundY)
                {
                    // Standing on walkable ground: lift straight up so the floor never slides us sideways.
                    position.Y += contact.Depth / contact.Normal.Y;
                    flags |= CollisionFlags.Below;
                }
                else if (contact.Normal.Y > 0.05f && GroundContacts.IsOnWalkableFace(blocker.WorldShape, contact.Point, groundY))
                {
                    // Resting on the rim of a step or table top: stand on it rather than slide off it.
                    position.Y += GroundContacts.LiftOntoPoint(contact, offset.Radius);
                    flags |= CollisionFlags.Below;
                }
                else
                {
                    position += contact.Normal * contact.Depth;
                    flags |= contact.Normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
                }
                moved = true;
            }
            if (!moved) break;
        }
        return flags;
    }

    // Standing on a floor, each move sinks and lifts back by rounding-error amounts; leaving the
    // transform untouched then spares everything that watches it (triggers, queries, children).
    private void Place(PhysicsWorld physics, Vector3 position)
    {
        if (Vector3.DistanceSquared(position, Transform.Position) <= StandStillSquared) return;
        Transform.Position = position;
        physics.Resync(this);
    }

    /// <summary>Where the capsule's segment ends lie relative to the object's position, for shapes at trial positions.</summary>
    private ShapeOffset CurrentOffset()
    {
        var shape = WorldShape;
        var origin = Transform.Position;
        return new ShapeOffset(shape.PointA - origin, shape.PointB - origin, shape.Radius);
    }

    private static ColliderShape ShapeAt(Vector3 position, ShapeOffset offset) =>
        ColliderShape.Capsule(position + offset.A, position + offset.B, offset.Radius);

    private readonly record struct ShapeOffset(Vector3 A, Vector3 B, float Radius);

    private readonly record struct SlideResult(Vector3 Position, CollisionFlags Flags);

    /// <summary>Drops this capsule and the colliders on the objects it carries from the blockers.</summary>
    private void RemoveOwnColliders(List<Collider> blockers)
    {
        var kept = 0;
        for (var i = 0; i < blockers.Count; i++)
            if (blockers[i] != this && !blockers[i].Transform.IsChildOf(Transform)) blockers[kept++] = blockers[i];
        blockers.RemoveRange(kept, blockers.Count - kept);
    }
}

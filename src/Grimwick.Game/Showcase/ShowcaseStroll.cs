/*
 * Moves a character round a fixed circuit by one endless coroutine begun in Start. Each pass walks
 * the corners in list order, then, if a seat is set, walks to it, turns to its forward direction,
 * sits, and idles for a second before the next pass. Walking and turning are nested coroutines
 * that advance a frame at a time and share Face, which limits the turn made per frame.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;

namespace Grimwick.Game.Showcase;

/// <summary>
/// Walks its character round a loop of corners, then to a seat where she sits down for a while,
/// stands up and sets off again: a little routine for the showcase room.
/// </summary>
public sealed class ShowcaseStroll : Component
{
    private const int Idle = 0, Walk = 1, Sit = 5;

    public List<Transform> corners = [];
    public Transform? seat;
    public Animator? animator;
    public float speed = 1.1f;
    public float turnDegreesPerSecond = 240f;
    public float sitSeconds = 6f;

    /// <summary>Seconds from the sit request until she is on the seat (the sit clip's last key).</summary>
    public float settleSeconds = 0.8f;

    protected override void Start() => StartRoutine(Routine());

    private IEnumerator Routine()
    {
        while (true)
        {
            foreach (var corner in corners) yield return WalkTo(corner.Position);
            if (seat == null) continue;
            yield return WalkTo(seat.Position);
            yield return TurnTo(seat.Forward);
            animator?.SetInteger("Anim", Sit);
            yield return new WaitForSeconds(settleSeconds);
            GetComponent<SeatSound>()?.OnSatDown();
            // sitSeconds counts from the sit request, so the settling time already spent comes
            // off: 6 - 0.8 leaves 5.2 seconds.
            yield return new WaitForSeconds(sitSeconds - settleSeconds);
            animator?.SetInteger("Anim", Idle);
            yield return new WaitForSeconds(1f);
        }
    }

    private IEnumerator WalkTo(Vector3 target)
    {
        animator?.SetInteger("Anim", Walk);
        while (true)
        {
            var flat = new Vector3(target.X - Transform.Position.X, 0f, target.Z - Transform.Position.Z);
            var distance = flat.Length();
            var step = speed * Clock.DeltaTime;
            // Stopping within one step prevents overshoot, and a distance of zero leaves here
            // before the division below.
            if (distance <= step) break;
            var direction = flat / distance;
            Face(direction, turnDegreesPerSecond * Clock.DeltaTime);
            Transform.Position += direction * step;
            yield return null;
        }
        // Lands exactly on the target's X and Z but keeps the character's own height.
        Transform.Position = new Vector3(target.X, Transform.Position.Y, target.Z);
    }

    private IEnumerator TurnTo(Vector3 forward)
    {
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        animator?.SetInteger("Anim", Idle);
        // A dot product of 0.999 is about 2.6 degrees, close enough to stop turning.
        while (Vector3.Dot(Transform.Forward, flat) < 0.999f)
        {
            Face(flat, turnDegreesPerSecond * Clock.DeltaTime);
            yield return null;
        }
    }

    private void Face(Vector3 direction, float maxDegrees)
    {
        var wanted = Angles.LookRotation(direction, Vector3.UnitY);
        // Abs is needed because q and -q are the same rotation; Clamp keeps rounding from giving
        // Acos a value above 1.
        var angle = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, wanted)), 0f, 1f)) * 2f * Angles.Rad2Deg;
        // With 90 degrees left and 4 allowed, t is 4/90, about 0.044.
        var t = angle <= maxDegrees || angle < 1e-3f ? 1f : maxDegrees / angle;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, t);
    }
}

using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser.Props;

/// <summary>
/// A prop thrown from the hand at the touched part of her: it flies a visible arc whose speed
/// grows with <see cref="PropGenericReaction.forceToHit"/>, then plays her reaction when it
/// arrives and is removed after the face or body delay. A touch on a leg throws nothing.
/// </summary>
public abstract class ThrownPropAction : PropGenericReaction
{
    /// <summary>Metres per second of flight for each unit of force.</summary>
    public const float SpeedPerForce = 1f / 25f;

    public float arcHeight = 0.45f;

    private ArcFlight? _flight;
    private string _target = "";

    public bool Flying => _flight is { Arrived: false };

    /// <summary>Where the prop is aimed at on her body for a touch at <paramref name="point"/>.</summary>
    protected virtual Vector3 BodyTarget(Vector3 point) => point;

    /// <summary>Seconds the prop stays after it has arrived on <paramref name="part"/>.</summary>
    protected virtual float StaysAfterHit(string part) => part == Constant.TAG.FACE ? destroyTimeForFaceHit : destroyTimeForBodyHit;

    /// <summary>Her reaction and the prop's own business once it has arrived on <paramref name="part"/>.</summary>
    protected abstract void OnArrive(string part);

    public override void ApplyObject(RaycastHit hit)
    {
        if (IsObjectHit || Flying) return;
        var part = hit.Object.Tag;
        if (part is Constant.TAG.LEFTLEG or Constant.TAG.RIGHTLEG)
        {
            TeaserModeUIController.isItemApplying = false;
            return;
        }
        base.ApplyObject(hit);
        UseStock();
        _target = part;
        var from = Transform.Position;
        var to = part == Constant.TAG.FACE ? hit.Transform.Position : BodyTarget(hit.Point);
        var seconds = ArcFlight.SecondsFor(Vector3.Distance(from, to), forceToHit);
        _flight = new ArcFlight(from, to, seconds, arcHeight);
        PlaySound(throwItemClip);
        Invoke(nameof(DestroyObject), seconds + StaysAfterHit(part));
    }

    protected override void Update()
    {
        if (_flight is not { Arrived: false } flight) return;
        Transform.Position = flight.Step(Clock.DeltaTime);
        if (!flight.Arrived) return;
        IsObjectHit = true;
        PlaySound(hitSource);
        OnArrive(_target);
    }

    protected void React(string part) => Teacher?.PlayRelatedAnimations(part, propIndex);

    protected void SayFor(string part) => Say(part == Constant.TAG.FACE ? propHitOnFaceDialogue : propHitOnBodyDialogue);
}

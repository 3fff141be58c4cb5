using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Teaser.Props;

/// <summary>A prop waiting in the hand: it bobs and turns slowly until it is used.</summary>
public sealed class PropIdleMotion : Component
{
    public float bobHeight = 0.03f;
    public float turnDegreesPerSecond = 40f;

    private Vector3 _rest;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.LocalPosition = _rest + new Vector3(0f, bobHeight * MathF.Sin(Clock.Time * 3f), 0f);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegreesPerSecond * Clock.DeltaTime * MathF.PI / 180f);
    }
}

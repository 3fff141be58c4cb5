/*
 * Tips the bucket in Update while a delayed call shows the water, both set up when
 * PlacedPropAction.Start calls BeginAct.
 */
using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Teaser.Props;

/// <summary>The ice bucket over her head: it tips over in a second and a half and the water pours out.</summary>
public sealed class IceBucketAction : PlacedPropAction
{
    public SceneObject? bucket;
    public SceneObject? water;
    public Vector3 tippedAngles = new(-250f, 0f, 0f);
    public float tipSeconds = 1.5f;
    public float waterDelay = 0.3f;

    private Quaternion _upright;
    private float _tipped;

    public IceBucketAction() => (stockSlot, idleTimer, propIndex) = (5, -30, 7);

    protected override void BeginAct()
    {
        if (bucket != null) _upright = bucket.Transform.LocalRotation;
        water?.SetActive(false);
        Invoke(nameof(PourWater), waterDelay);
    }

    public void PourWater() => water?.SetActive(true);

    protected override void Update()
    {
        // A tipSeconds of 0 returns here too, before the division below.
        if (bucket == null || _tipped >= tipSeconds) return;
        _tipped = MathF.Min(tipSeconds, _tipped + Clock.DeltaTime);
        // Scaling the angles before making the quaternion takes the bucket through the whole -250
        // degrees (-125 at 0.75 seconds), not the shorter 110 the other way.
        bucket.Transform.LocalRotation = _upright * Engine.Mathematics.Angles.ToQuaternion(tippedAngles * (_tipped / tipSeconds));
    }
}

using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The cake in the fridge can be reached only while the fridge stands open: its sphere volume comes
/// on as the door (tagged "Fridge") swings open and goes off as it closes. Once <see cref="cake"/>
/// has been taken (it is no longer shown) the volume stays off.
/// </summary>
public sealed class EnableCakeObject : Component
{
    /// <summary>How far (degrees) the door must have turned from where it started to count as open.</summary>
    public const float OpenAngle = 30f;

    public SceneObject? cake;

    private Transform? _door;
    private Quaternion _closed;
    private SphereCollider? _volume;
    private bool _wasOpen;

    protected override void Start()
    {
        _door = World.FindWithTag(Constant.TAG.FRIDGE)?.Transform;
        if (_door != null) _closed = _door.Rotation;
        _volume = GetComponent<SphereCollider>();
        if (_volume != null) _volume.Enabled = false;
    }

    protected override void Update()
    {
        if (_door == null || _volume == null) return;
        var open = TurnedDegrees(_closed, _door.Rotation) > OpenAngle;
        if (open == _wasOpen) return;
        _wasOpen = open;
        _volume.Enabled = open && cake?.ActiveSelf != false;
    }

    private static float TurnedDegrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}

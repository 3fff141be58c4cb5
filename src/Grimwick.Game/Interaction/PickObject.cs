using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Something that lands on a head and sits there until the throw button knocks it off: it then
/// falls (with the push of <see cref="throwForce"/>) and is gone two seconds later.
/// </summary>
public sealed class PickObject : Component, ITriggerEnterHandler
{
    public HUD? mHud;
    public int val;
    /// <summary>The steady push that carries it away once thrown.</summary>
    public Vector3 throwForce;

    protected override void OnEnable() => HUD.ThrowObjectByForce += OnThrow;

    protected override void OnDisable() => HUD.ThrowObjectByForce -= OnThrow;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.HEAD) return;
        val = 1;
        Transform.SetParent(other.Transform, true);
        Transform.LocalRotation = other.Transform.LocalRotation;
        var seat = other.Transform.Children.FirstOrDefault();
        if (seat != null) Transform.Position = seat.Position;
    }

    public void DisableObject() => World.Destroy(Object);

    protected override void FixedUpdate()
    {
        var body = GetComponent<PhysicsBody>();
        if (val == 2 && body != null) body.AddForce(throwForce);
    }

    private void OnThrow()
    {
        if (val != 1) return;
        val = 2;
        Transform.SetParent(null, true);
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        var body = GetComponent<PhysicsBody>() ?? Object.AddComponent<PhysicsBody>();
        body.isKinematic = false;
        body.useGravity = true;
        Invoke(nameof(DisableObject), 2f);
    }
}

using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Acts once its object comes into the main camera's view (within <see cref="viewHalfAngle"/> of
/// where the camera looks, with nothing solid in between): optionally shows <see cref="target"/>,
/// then runs <see cref="PerformAction"/>. Facing it through a wall does not count.
/// </summary>
public class ActionOnBecameVisible : Component
{
    private const float SightSlack = 0.5f;

    public bool shouldEnableTarget;
    public SceneObject? target;
    public float viewHalfAngle = 30f;

    private bool _wasVisible;

    protected override void LateUpdate()
    {
        var visible = Armed && IsInView();
        if (visible && !_wasVisible)
        {
            if (shouldEnableTarget) target?.SetActive(true);
            PerformAction();
        }
        _wasVisible = visible;
    }

    protected virtual void PerformAction() { }

    /// <summary>While false the object counts as out of view, so coming into view is noticed only once this holds.</summary>
    protected virtual bool Armed => true;

    private bool IsInView()
    {
        var camera = World.FindWithTag(Constant.TAG.MAIN_CAMERA)?.Transform;
        if (camera == null) return false;
        var toObject = Transform.Position - camera.Position;
        if (toObject.LengthSquared() < 1e-6f) return true;
        var cosine = Vector3.Dot(Vector3.Normalize(toObject), camera.Forward);
        return cosine >= MathF.Cos(viewHalfAngle * MathF.PI / 180f) && InSight(camera.Position, toObject);
    }

    // Whatever stands at the object itself (a door leaf, the couch) does not hide it; the player's own body does not either.
    private bool InSight(Vector3 eye, Vector3 toObject)
    {
        var distance = toObject.Length();
        return !PhysicsWorld.Of(World).RaycastAll(eye, toObject / distance, distance - SightSlack)
            .Any(hit => hit.Collider.Object.Tag != Constant.TAG.PLAYER);
    }
}

using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// An interactable whose press does nothing by itself: levels bind <see cref="CallEnemy"/> to call
/// her to <see cref="TargetPoint"/>, and listen to <see cref="TargetPlaced"/>.
/// </summary>
public sealed class Apply_Interactable : Interactable
{
    public static BasicCallBack? TargetPlaced;

    public NeighbourController? neighbor;
    public SceneObject? camObj;
    public int DependencyObjectId;
    public SceneObject? TargetObject;
    public bool TargetObjectPlaced;
    public WayPoint? TargetPoint;
    public bool PlayAnimation;

    protected override void Start()
    {
        base.Start();
        neighbor ??= World.FindWithTag(Constant.TAG.ENEMY)?.GetComponent<NeighbourController>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerCamera(other)) return;
        camObj = other.Object;
        OnRotateComplete();
        Log.Write("Overided called");
    }

    public override void OnInteraction() { }

    public void CallEnemy()
    {
        if (PlayAnimation) TargetObject?.SetActive(false);
        if (TargetPoint != null) RouteRewrite.AllTo(World, TargetPoint, walkNow: true);
    }
}

using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// A floor or wall the player makes a mess of with a collected tool (the cake thrown down, the
/// spray on the walls): armed only once <see cref="dependencyID"/> is in the level's tool set (−1:
/// no tool needed). The press shows the mess (<see cref="vandelize"/>) and
/// <see cref="vexleyReaction"/>, and with a <see cref="DestinationWaypoint"/> leads her there at
/// once, waking its <see cref="AngryAnimation"/>. Done once.
/// </summary>
public sealed class VandalizeFloor : Interactable
{
    public const int NoToolNeeded = -1;

    public int dependencyID = NoToolNeeded;
    public SceneObject? vandelize;
    public SceneObject? vexleyReaction;
    public WayPoint? DestinationWaypoint;

    private bool _done;

    private bool HasTool => dependencyID < 0 || gameManager?.inventoryManager?.IsItemInInventory(dependencyID) == true;

    public override void OnTriggerEnter(Collider other)
    {
        if (IsPlayerCamera(other) && HasTool && !_done) OnRotateComplete();
    }

    public override void OnInteraction()
    {
        if (_done || !HasTool) return;
        _done = true;
        StopListening();
        base.OnInteraction();
        vandelize?.SetActive(true);
        vexleyReaction?.SetActive(true);
        if (DestinationWaypoint == null) return;
        if (DestinationWaypoint.GetComponent<AngryAnimation>() is { } angry) angry.Enabled = true;
        RouteRewrite.AllTo(World, DestinationWaypoint, walkNow: true);
    }
}

using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// What the pranks that place something where she will meet it share (the pin, the ghost paper,
/// the stink bomb): an identifier the key set must hold first (−1: none), the camera turning to the
/// spot as the player walks in, the teacher and the cinematic camera the prank may show.
/// </summary>
public abstract class PlacingPrank : Interactable
{
    public int DependencyObjectId = -1;
    public SceneObject? camObj;
    public NeighbourController? neighbor;
    public SceneObject? CinematicCamera;

    protected override void Start()
    {
        base.Start();
        neighbor ??= World.FindWithTag(Constant.TAG.ENEMY)?.GetComponent<NeighbourController>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerCamera(other)) return;
        camObj = other.Object;
        TurnToObjectEntry(other, camObj);
        OnPlayerAtSpot();
    }

    /// <summary>What the prank adds once the player has walked up to its spot.</summary>
    protected virtual void OnPlayerAtSpot() { }

    /// <summary>Whether the key set holds what the prank needs.</summary>
    protected bool HoldsWhatItNeeds => DependencyObjectId < 0 || gameManager?.hasKey(DependencyObjectId) == true;
}

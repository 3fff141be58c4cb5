namespace Grimwick.Game.Enemy;

/// <summary>Stops her sight check when the level starts and, once bound, at every waypoint.</summary>
public sealed class DisableDetection : DetectionSwitch
{
    protected override void Start() => DisableNeighborDetection();

    public void DisableNeighborDetection() => Alert?.StopLookingForTarget();

    protected override void Apply() => DisableNeighborDetection();
}

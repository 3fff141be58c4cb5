namespace Grimwick.Game.Enemy;

/// <summary>Starts her sight check at every waypoint once bound.</summary>
public sealed class EnableDetection : DetectionSwitch
{
    public void EnableNeighborDetection() => Alert?.StartLookingForTarget();

    protected override void Apply() => EnableNeighborDetection();
}

using Grimwick.Game.Enemy;

namespace Grimwick.Game.Multiplayer;

/// <summary>The bot's chase: when the player gets out of sight she goes to where they were last seen, not back to her round.</summary>
public sealed class NeighbourControllerMultiplayer : NeighbourController
{
    public override bool CheckIfPlayerEscapeTheRange()
    {
        if (NavAgent is not { IsActiveAndEnabled: true } || isPlayerVisible()) return false;
        NavAgent.speed = ReturnSpeed;
        isAlert = false;
        NavAgent.stoppingDistance = 0.2f;
        if (wayPointMovement != null) wayPointMovement.Enabled = true;
        if (Target != null)
        {
            var lastSeen = Target.Transform.Position;
            wayPointMovement?.setWaypointAtLastSightening(lastSeen);
            NavAgent.SetDestination(lastSeen);
        }
        alert?.StartLookingForTarget();
        Target = null;
        return true;
    }
}

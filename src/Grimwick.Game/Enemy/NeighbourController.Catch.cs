/*
 * Ends a chase in a catch and puts her back to work after a revive. onLevelFailed, called from
 * CatchTest, stops her, turns the player's camera and her body toward each other, and gives the
 * HUD its fail delay for the game mode. RespawnNeighbour moves her, clears the chase state and
 * then restarts her route and sight check.
 */
using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

// The catch, and putting her back after the player revives.
public partial class NeighbourController
{
    public const float StoryFailDelay = 3f;
    public const float OnlineFailDelay = 0.2f;

    public void onLevelFailed()
    {
        if (stunned) return;
        if (NavAgent != null) NavAgent.Enabled = false;
        AnimationController?.ChangeAnimationState(Enemy_States.Attack, 1f);
        if (playerCam != null)
        {
            if (playerCam.GetComponentInChildren<Camera>(true) is { } view) view.Enabled = true;
            if (face != null)
            {
                var look = Angles.LookRotation(face.Transform.Position - playerCam.Transform.Position, Vector3.UnitY);
                Tween.RotateTo(playerCam, TweenArgs.Hash("rotation", Angles.FromQuaternion(look), "time", 1f));
            }
            FaceAboutVertical(playerCam.Transform.Position);
        }
        SoundManager.instance?.PlaySound(SoundEfect.SCREAM);
        gameManager?.mhud?.LevelFailed(CentralVariables.GAME_TYPE == gType.multi ? OnlineFailDelay : StoryFailDelay);
        if (gameManager?.playerController is { } player)
        {
            player.StopPlayerMovementRotation();
            player.joyStick?.SetActive(false);
        }
    }

    /// <summary>
    /// Takes only the yaw from the direction and keeps her pitch and roll, so a camera above or
    /// below her does not tilt her.
    /// </summary>
    private void FaceAboutVertical(Vector3 point)
    {
        var toward = point - Transform.Position;
        if (toward.LengthSquared() < 1e-6f) return;
        var yaw = Angles.FromQuaternion(Angles.LookRotation(toward, Vector3.UnitY)).Y;
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(euler.X, yaw, euler.Z);
    }

    public void RespawnNeighbour()
    {
        if (RespawnPosition.Length > 0)
        {
            var index = RespawnPosition.Length == 1 ? 0 : Random.Shared.Next(RespawnPosition.Length - 1);
            var place = RespawnPosition[index].Transform.Position;
            // Warp moves the agent along with her; without an agent, or when it refuses the place,
            // the position is set directly.
            if (NavAgent == null || !NavAgent.Warp(place)) Transform.Position = place;
        }
        // Cleared before the sight check restarts, because Alert ignores a sighting while it is
        // set.
        isAlert = false;
        AnimationController?.ChangeAnimationState(Enemy_States.Walk, 1f);
        secondaryCamera?.SetActive(true);
        // A chase still running ends on its next step when it finds no Target.
        Target = null;
        if (NavAgent != null) NavAgent.stoppingDistance = 0.5f;
        if (wayPointMovement != null)
        {
            wayPointMovement.Enabled = true;
            wayPointMovement.redowayPointsMovement();
        }
        alert?.StartLookingForTarget();
    }
}

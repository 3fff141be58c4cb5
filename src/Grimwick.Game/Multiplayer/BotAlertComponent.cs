using System.Collections;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The bot's eyes: a sight volume in front of her that is switched on for half of every pulse. A
/// player inside it while it is on is seen if a ray from her eyes reaches the player's camera.
/// </summary>
public sealed class BotAlertComponent : AlertComponent
{
    public const float SightReach = 15f;

    /// <summary>The sight volume (a box trigger with a <see cref="LineOfSight"/>).</summary>
    public SceneObject? LineOfSight_;
    public SceneObject? rayCastOrigion;

    public override IEnumerator LookForTarget()
    {
        var volume = LineOfSight_?.GetComponent<BoxCollider>();
        var half = new WaitForSeconds(interval * 0.5f);
        while (!foundPlayer && !hidePlayer && !deactive)
        {
            if (volume != null) volume.Enabled = true;
            yield return half;
            if (volume != null) volume.Enabled = false;
            yield return half;
        }
    }

    /// <summary>The player's trigger came into the sight volume: look for them.</summary>
    public void IsPlayerDetect()
    {
        if (foundPlayer || target == null) return;
        var eye = (rayCastOrigion ?? Object).Transform.Position;
        var camera = World.FindWithTag("MainCamera")?.Transform.Position ?? target.Transform.Position;
        if (!PhysicsWorld.Of(World).Raycast(eye, camera - eye, out var hit, SightReach) || hit.Object.Tag != Constant.TAG.PLAYER) return;
        foundPlayer = true;
        detectionSound?.SetActive(true);
        Invoke(nameof(PlayChaseSound), ChaseSoundDelay);
        Alert(target);
    }
}

using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>
/// A cinematic shot of a prank: a camera that keeps looking at its target while the play buttons,
/// hints and the enemy view are away; it follows the thrown blanket down to her and ends when
/// she walks in.
/// </summary>
public sealed class LookAtTargetUpdated : Component, ITriggerEnterHandler
{
    private const float EndDelay = 0.5f;

    public SceneObject? target;
    public SceneObject? CinematicCamera;

    protected override void OnEnable()
    {
        if (target == null) return;
        var manager = Player.LevelManagerLookup.Find(World);
        manager?.wayPointMovement?.SecondaryCamera?.SetActive(false);
        manager?.mhud?.HUDITems?.SetActive(false);
        World.FindWithTag(Constant.TAG.HINT)?.SetActive(false);
    }

    protected override void Update()
    {
        if (target == null || CinematicCamera == null) return;
        var toward = target.Transform.Position - CinematicCamera.Transform.Position;
        if (toward.LengthSquared() > 1e-6f) CinematicCamera.Transform.Rotation = Angles.LookRotation(toward, Vector3.UnitY);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.ENEMY)
        {
            Player.LevelManagerLookup.Find(World)?.wayPointMovement?.SecondaryCamera?.SetActive(true);
            Invoke(nameof(EndShot), EndDelay);
        }
        else if (other.Object.Tag == Constant.TAG.THROWN_BLANKET)
        {
            target = World.FindWithTag(Constant.TAG.VEXLEY_BODY);
            if (CinematicCamera != null)
                Tween.ShakeRotation(CinematicCamera, TweenArgs.Hash("amount", new Vector3(3f, 3f, 3f), "time", 0.5f));
        }
    }

    public void EndShot() => CinematicCamera?.SetActive(false);
}

using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;

namespace Grimwick.Game.Interaction;

/// <summary>
/// At a prank's target, woken by the prank that leads her there: when she arrives, the listeners
/// hear her shout, her view camera comes up close (<see cref="EnemyViewFieldOfView"/>) in place of
/// <see cref="camToOff"/>, and the level is won <see cref="winDelay"/> seconds later.
/// </summary>
public sealed class AngryAnimation : Component, ITriggerEnterHandler
{
    public const float EnemyViewFieldOfView = 30f;

    public static event Action? shoutAnimation;

    public SceneObject? camToOff;
    public float winDelay = 5f;

    private bool _done;

    public void OnTriggerEnter(Collider other)
    {
        if (!Enabled || _done || other.Object.Tag != Constant.TAG.ENEMY) return;
        _done = true;
        shoutAnimation?.Invoke();
        other.Object.GetComponent<NeighbourController>()?.secondaryCamera?.SetActive(true);
        camToOff?.SetActive(false);
        other.Object.GetComponent<WayPointMovement>()?.SetSecondaryFieldOfView(EnemyViewFieldOfView);
        World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>()?.Invoke(nameof(HUD.ShowLevelWin), winDelay);
    }

    /// <summary>Forgets every listener: a new level starts with none.</summary>
    public static void ResetListeners() => shoutAnimation = null;
}

using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// A smell bomb dropped where she is: it needs its identifier (unless −1); with identifier 42 her
/// reaction is shown at once through the cinematic camera.
/// </summary>
public sealed class BombPlacer : PlacingPrank
{
    public bool placed;
    public SceneObject? target2;
    public EnemyAnimationController? enemy;

    public override void OnInteraction()
    {
        if (placed || !HoldsWhatItNeeds) return;
        SetPlayerWalkingSpeed(3f);
        placed = true;
        interactionBtn?.SetActive(false);
        StopListening();
        Invoke(nameof(RotateObject), 1.2f);
        if (objCol != null) objCol.Enabled = false;
        target2?.SetActive(true);
        RunTimedEnableAndDisable();
        ScheduleLevelWinIfAsked();
        if (DependencyObjectId != 42) return;
        CinematicCamera?.SetActive(true);
        (enemy ?? neighbor?.GetComponent<EnemyAnimationController>())
            ?.ChangeAnimationState(Enemy_States.BadSmell, 1f);
    }

    public void RotateObject() => HintManager.Of(World)?.UpdateHint();
}

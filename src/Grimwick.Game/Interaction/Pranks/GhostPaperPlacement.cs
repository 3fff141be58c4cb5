using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// A paper prank hung where she will see it (the ghost by the main door): placing it needs its
/// identifier (unless −1) and sends her to <see cref="SaunaWaypoint"/>; the identifier also picks
/// how she goes there and what the scene shows as she does.
/// </summary>
public sealed class GhostPaperPlacement : PlacingPrank
{
    public static bool isVandalize;
    public static BasicCallBack? IsVandalized;

    public bool paperPlaced;
    public WayPoint? SaunaWaypoint;
    public SceneObject? paper;
    public SceneObject? targetBtn2;

    protected override void OnPlayerAtSpot()
    {
        if (StillPossible) targetBtn2?.SetActive(true);
    }

    public override void OnInteraction()
    {
        if (!StillPossible) return;
        SetPlayerWalkingSpeed(3f);
        paperPlaced = true;
        interactionBtn?.SetActive(false);
        StopListening();
        paper?.SetActive(true);
        isVandalize = true;
        IsVandalized?.Invoke();
        HintManager.Of(World)?.UpdateHint();
        if (objCol != null) objCol.Enabled = false;
        React();
    }

    private bool StillPossible => !paperPlaced && HoldsWhatItNeeds;

    /// <summary>How she is sent to the target, by the paper's identifier.</summary>
    private void React()
    {
        if (SaunaWaypoint == null) return;
        var id = DependencyObjectId;
        if (id == 41)
        {
            RouteRewrite.AllTo(World, SaunaWaypoint, walkNow: false);
            neighbor?.GetComponent<EnemyAnimationController>()?.ChangeAnimationState(Enemy_States.Walk, 1f);
            return;
        }
        if (id is < 45 or > 52) return;
        RouteRewrite.AllTo(World, SaunaWaypoint, walkNow: true);
        LookAtTarget();
        if (id is 46 or 47 or 49) Invoke(nameof(HidePaper), 2f);
        if (id is 46 or 47 or 48 or 49 or 50 or 51 or 52) CinematicCamera?.SetActive(true);
        if (id == 51 && World.FindWithTag(Constant.TAG.MOWING_MACHINE)?.GetComponentInChildren<Engine.Rendering.MeshRenderer>() is { } mower) mower.Enabled = false;
    }

    private void LookAtTarget()
    {
        if (neighbor?.Object is not { } her || her.Transform.ChildCount < 2 || SaunaWaypoint == null) return;
        var body = her.Transform.GetChild(1);
        var towards = SaunaWaypoint.Transform.Position - body.Position;
        towards.Y = 0f;
        if (towards.LengthSquared() > 1e-6f) body.Rotation = Engine.Mathematics.Angles.LookRotation(System.Numerics.Vector3.Normalize(towards), System.Numerics.Vector3.UnitY);
    }

    public void HidePaper() => paper?.SetActive(false);
}

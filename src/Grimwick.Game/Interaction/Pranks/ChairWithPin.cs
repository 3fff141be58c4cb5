using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;

namespace Grimwick.Game.Interaction;

/// <summary>
/// A prank that needs a tool and leaves a prop where she will meet it: the pin on her couch
/// (which also sends her to sit there), the blanket thrown from the window; the level's rules say which.
/// </summary>
public sealed class ChairWithPin : PlacingPrank
{
    public static bool isVandalize;
    public static BasicCallBack? IsVandalized;

    public bool pinPlaced;
    public WayPoint? DestinationWaypoint;
    public SceneObject? backwardArrows;
    public SceneObject? ForwardArrows;
    public SceneObject? hideBackTutorial;
    public SceneObject? blanketObject;
    public SceneObject? vandalizeEffect;

    protected override void OnPlayerAtSpot()
    {
        if (Rules.prankSpotHint) HintManager.Of(World)?.UpdateHint();
    }

    public override void OnInteraction()
    {
        if (pinPlaced || !HoldsWhatItNeeds) return;
        base.OnInteraction();
        SetPlayerWalkingSpeed(3f);
        pinPlaced = true;
        isVandalize = true;
        IsVandalized?.Invoke();
        if (Rules.afterPrank == PrankFollowUp.NextHint) HintManager.Of(World)?.UpdateHint();
        else Invoke(nameof(RotateObject), 1.2f);
        if (Rules.prankShowsEffect) vandalizeEffect?.SetActive(true);
        if (Rules.prankSendsTeacher && DestinationWaypoint != null) RouteRewrite.AllTo(World, DestinationWaypoint, walkNow: false);
    }

    /// <summary>The step after the prank that the level's rules name: the way to the hiding place, or the thrown blanket.</summary>
    public void RotateObject()
    {
        if (Rules.afterPrank == PrankFollowUp.ThrowBlanket)
        {
            blanketObject?.SetActive(true);
            return;
        }
        HintManager.Of(World)?.UpdateHint();
        backwardArrows?.SetActive(true);
        ForwardArrows?.SetActive(false);
        hideBackTutorial?.SetActive(true);
    }

    private LevelRules Rules => CurrentPlay.Of(World).Rules;
}

using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// A prank that needs a tool and leaves a prop where she will meet it: the pin on her couch in
/// level 1 (which also sends her to sit there), the blanket thrown from the window in level 3.
/// </summary>
public sealed class ChairWithPin : Interactable
{
    public static bool isVandalize;
    public static BasicCallBack? IsVandalized;

    public int DependencyObjectId = -1;
    public bool pinPlaced;
    public SceneObject? camObj;
    public NeighbourController? neighbor;
    public SceneObject? CinematicCamera;
    public WayPoint? DestinationWaypoint;
    public SceneObject? backwardArrows;
    public SceneObject? ForwardArrows;
    public SceneObject? hideBackTutorial;
    public SceneObject? blanketObject;
    public SceneObject? vandalizeEffect;

    protected override void Start()
    {
        base.Start();
        neighbor ??= World.FindWithTag(Constant.TAG.ENEMY)?.GetComponent<NeighbourController>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerCamera(other)) return;
        camObj = other.Object;
        TurnToObjectEntry(other, camObj);
        if (Constant.CurrEP == 1 && Constant.CurrLevel == 1) HintManager.Of(World)?.UpdateHint();
    }

    public override void OnInteraction()
    {
        if (pinPlaced || !Holds(DependencyObjectId)) return;
        base.OnInteraction();
        SetPlayerWalkingSpeed(3f);
        pinPlaced = true;
        isVandalize = true;
        IsVandalized?.Invoke();
        if (Constant.CurrLevel is 1 or 3) Invoke(nameof(RotateObject), 1.2f);
        else HintManager.Of(World)?.UpdateHint();
        if (Constant.CurrLevel == 8) vandalizeEffect?.SetActive(true);
        if (Constant.CurrLevel == 1 && DestinationWaypoint != null) RouteRewrite.AllTo(World, DestinationWaypoint, walkNow: false);
    }

    /// <summary>The step after the prank: the way to the hiding place in level 1, the thrown blanket in level 3.</summary>
    public void RotateObject()
    {
        if (Constant.CurrLevel == 3)
        {
            blanketObject?.SetActive(true);
            return;
        }
        HintManager.Of(World)?.UpdateHint();
        backwardArrows?.SetActive(true);
        ForwardArrows?.SetActive(false);
        hideBackTutorial?.SetActive(true);
    }

    private bool Holds(int id) => id < 0 || gameManager?.hasKey(id) == true;
}

/*
 * Every state change goes through ChangeAnimationState, which records the state and passes it to
 * the animator as an integer. While the component is enabled, OnStop listens to the route's
 * OnWayPointReached event, plays the state listed for the current stop and turns the sight check
 * on or off. The remaining public methods are entry points for clip events and other components,
 * each choosing a state and, in some cases, also straightening the body, or changing the agent's
 * speed and the camera angle.
 */
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Enemy;

/// <summary>
/// Sets the teacher's animation state (the animator's integer "Anim") and, on every waypoint
/// she reaches, that waypoint's arrival state and sight-check switch.
/// </summary>
public sealed class EnemyAnimationController : Component
{
    public const string StateParameter = "Anim";

    /// <summary>The facial-expression triggers of her animator.</summary>
    public static class Triggers
    {
        public static readonly string Angry = "Angry";
        public static readonly string Pain = "Pain";
        public static readonly string Fear = "Fear";
        public static readonly string Shock = "Shock";
    }

    public Animator? animator;
    public WayPointMovement? Neighbor;
    public SceneObject? Obj;

    /// <summary>The state last set, whether or not an animator is attached.</summary>
    public Enemy_States State { get; private set; }

    /// <summary>
    /// References already assigned are kept. Neighbor has to be known by the time OnEnable runs:
    /// the subscription there is skipped on null and tried again only at the next enable.
    /// </summary>
    protected override void Awake()
    {
        animator ??= GetComponentInChildren<Animator>();
        Neighbor ??= GetComponent<WayPointMovement>();
    }

    protected override void OnEnable()
    {
        if (Neighbor != null) Neighbor.OnWayPointReached += OnStop;
    }

    /// <summary>
    /// Mirrors OnEnable; without it each re-enable would add another handler and OnStop would run
    /// several times per stop.
    /// </summary>
    protected override void OnDisable()
    {
        if (Neighbor != null) Neighbor.OnWayPointReached -= OnStop;
    }

    /// <summary>
    /// State is stored before the animator check, so it can be read even when nothing is animated.
    /// The speed applies to the whole animator and stays until the next call.
    /// </summary>
    public void ChangeAnimationState(Enemy_States newState, float animationSpeed)
    {
        State = newState;
        if (animator == null) return;
        animator.speed = animationSpeed;
        animator.SetInteger(StateParameter, (int)newState);
    }

    public void ChangeAnimationController(string controller) => animator?.ChangeController(controller);

    public void OnMoveStart(Enemy_States anim)
    {
        ChangeAnimationState(anim, 1f);
        restetRotations();
    }

    public void restetRotations() => TurnBodyStraight(1f);

    public void OnStop()
    {
        // An index outside the route is ignored: with 4 stops, 0 to 3 pass, while -1 and 4 return
        // before the array is read.
        if (Neighbor == null || Neighbor.nextLocation < 0 || Neighbor.nextLocation >= Neighbor.wayPointsData.Length) return;
        var point = Neighbor.wayPointsData[Neighbor.nextLocation];
        ChangeAnimationState(point.animationToPlay, 1f);
        var alert = World.FindWithTag(Constant.TAG.ALERT)?.GetComponent<AlertComponent>();
        if (alert == null) return;
        // Only detect starts the check; whatever other value the stop holds stops it.
        if (point.playerDetection == Enemy_States_Detection.detect) alert.StartLookingForTarget();
        else alert.StopLookingForTarget();
    }

    public void OnAlert()
    {
        ChangeAnimationState(Enemy_States.Run, 1f);
        TurnBodyStraight(0.3f);
    }

    /// <summary>
    /// Has the same effect as OnAlert, the Run state and the 0.3 s turn; no material changes here.
    /// </summary>
    public void ChangeHairColor() => OnAlert();

    public void VandalizeEnemyRun()
    {
        // Set before the Neighbor check, so she runs even without a route; only the speed and
        // camera changes need one.
        ChangeAnimationState(Enemy_States.Run, 1f);
        if (Neighbor == null) return;
        if (Neighbor.NavAgent != null) Neighbor.NavAgent.speed = 2.5f;
        if (Neighbor.SecondaryCamera != null) Neighbor.SecondaryCamera.Transform.LocalEulerAngles = new Vector3(0f, 270f, 0f);
    }

    // States set from her clips' events.
    public void OnPinPinch() => ChangeAnimationState(Enemy_States.PinReaction, 1f);
    public void OnAnimalTrap() => ChangeAnimationState(Enemy_States.AnimalTrap, 1f);
    public void OnShoutAnimation() => ChangeAnimationState(Enemy_States.ShoutBeforeLeave, 1f);
    public void MouseTrapAnimation() => ChangeAnimationState(Enemy_States.FingerTrapped, 1f);
    public void OnReached() => ChangeAnimationState(Enemy_States.ShoutInFear, 1f);

    public void FearShout() =>
        ChangeAnimationState(CurrentPlay.Of(World).Rules.fearShout, 1f);

    /// <summary>Bound by some clips; she keeps what she is doing.</summary>
    public void Redirect() { }

    private void TurnBodyStraight(float seconds)
    {
        if (Obj == null) return;
        // With "islocal" the zero rotation is relative to the parent, so Obj ends up aligned with
        // whatever carries it, not with the world axes.
        Tween.RotateTo(Obj, TweenArgs.Hash("rotation", Vector3.Zero, "time", seconds, "islocal", true));
    }
}

/*
 * Alert starts a chase: it stores the target, disables the route component and starts chasePlayer,
 * which repeats every ChaseStep seconds. The routine runs until isAlert is cleared, Target is null
 * or CheckIfPlayerEscapeTheRange reports the player out of sight and hands her back to her route.
 * CatchTest decides what happens once she is close enough: nothing while stunned, the stun gun
 * tutorial if it has not been shown, otherwise a failed level. isAlert and Target are the state
 * these steps share.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Enemy;

/// <summary>
/// The teacher's master controller: takes her off her route when she sees the player, re-aims
/// her every 0.2 s, lets her give up when the player breaks line of sight, and catches within
/// <see cref="StoppingDistance"/>. Puts her back after a revive.
/// </summary>
public partial class NeighbourController : Component, ITriggerEnterHandler
{
    public const float ChaseStep = 0.2f;
    public const float ChaseSpeed = 2.5f;
    public const float ReturnSpeed = 1.5f;
    public const float SightRange = 15f;

    public GameManager? gameManager;
    /// <summary>
    /// Blocks the catch only; aiming, turning and the escape test go on.
    /// </summary>
    public bool stunned;
    /// <summary>
    /// Distance at which she catches the player, separate from the agent's own stoppingDistance.
    /// </summary>
    public float StoppingDistance = 1.1f;
    public Animator? EnemyAnimator;
    public EnemyAnimationController? AnimationController;
    public SceneObject? secondaryCamera;
    public MeshRenderer? bodyMesh;
    public SceneObject? face;
    public SceneObject[] RespawnPosition = [];
    public bool isAlert;
    public SceneObject? playerCam;
    public SceneObject? Target;
    public AlertComponent? alert;
    public NavAgent? NavAgent;
    public WayPointMovement? wayPointMovement;

    protected override void Start()
    {
        // CatchTest freezes the clock at 0 for the tutorial, so a starting level must set it
        // running again.
        Clock.TimeScale = 1f;
        gameManager ??= World.FindObjectOfType<GameManager>();
        // In local multiplayer the camera comes from its tag alone; if none is found, playerCam
        // stays null and the game manager's camera is not used.
        playerCam ??= CentralVariables.isLocalMultiplayer ? World.FindWithTag(Constant.TAG.INTRUDER_CAMERA) : gameManager?.playerCam;
        Target ??= gameManager?.player;
        wayPointMovement ??= GetComponent<WayPointMovement>();
        NavAgent ??= GetComponent<NavAgent>();
        AnimationController ??= GetComponent<EnemyAnimationController>();
    }

    /// <summary>
    /// Calls during a chase are ignored, so they neither replace Target nor start a second routine.
    /// Both isAlert and Target must be set before StartChasing, because the routine ends if either
    /// is missing on its first pass.
    /// </summary>
    public void Alert(SceneObject pTarget)
    {
        if (isAlert) return;
        isAlert = true;
        Target = pTarget;
        if (wayPointMovement != null) wayPointMovement.Enabled = false;
        AnimationController?.ChangeAnimationState(Enemy_States.Run, 1f);
        StartChasing();
    }

    public void StartChasing() => StartRoutine(chasePlayer());

    /// <summary>Shows the enemy view again; a running chase goes on.</summary>
    public void StopChasing() => secondaryCamera?.SetActive(true);

    public IEnumerator chasePlayer()
    {
        if (wayPointMovement?.body is { } body)
            Tween.RotateTo(body, TweenArgs.Hash("rotation", Vector3.Zero, "time", 1f, "islocal", true));
        var step = new WaitForSeconds(ChaseStep);
        while (true)
        {
            if (!isAlert || Target == null) { yield return step; yield break; }
            if (NavAgent != null)
            {
                // Written on every step, so a speed set elsewhere during the chase lasts until the
                // next step at most.
                NavAgent.speed = ChaseSpeed;
                if (NavAgent.IsActiveAndEnabled) NavAgent.SetDestination(Target.Transform.Position);
            }
            // Tested before the catch, so a player behind cover gets away even within
            // StoppingDistance. An escape also clears Target, so the routine must leave before the
            // lines below read it.
            if (CheckIfPlayerEscapeTheRange()) { yield return step; yield break; }
            TurnToward(Target.Transform.Position);
            if (Vector3.Distance(Transform.Position, Target.Transform.Position) <= StoppingDistance) CatchTest();
            yield return step;
        }
    }

    private void TurnToward(Vector3 point)
    {
        var flat = point - Transform.Position;
        // Dropping the height difference makes her turn about the vertical axis only, without
        // tilting towards a higher or lower target.
        flat.Y = 0f;
        // Under 0.001 units apart (squared, 1e-6) there is no usable direction, and normalizing a
        // zero vector would give NaN.
        if (flat.LengthSquared() < 1e-6f) return;
        var look = Angles.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, 0.2f * Clock.DeltaTime);
    }

    private void CatchTest()
    {
        // A stunned teacher keeps chasing without catching, so the catch comes once the stun is over.
        if (stunned) return;
        if (PreferenceManager.getStunGunTutorial())
        {
            // Ends the chase: the routine sees the cleared flag on its next pass.
            isAlert = false;
            var hud = World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>() ?? gameManager?.mhud;
            // Also true when no HUD is found; only a HUD that reports the level completed prevents
            // the failure.
            if (hud is not { isLevelCompleted: true }) onLevelFailed();
            return;
        }
        // The first catch only teaches: isAlert stays set and the tutorial is marked as shown, so
        // a later catch takes the branch above.
        gameManager?.mhud?.showStunGunTutorial();
        Clock.TimeScale = 0f;
        PreferenceManager.setStunGunTutorial();
    }

    /// <summary>
    /// More than a query: when it returns true it has already ended the chase and put her back on
    /// her route. What counts is line of sight, and an inactive agent yields false, so the chase
    /// goes on.
    /// </summary>
    public virtual bool CheckIfPlayerEscapeTheRange()
    {
        if (NavAgent is not { IsActiveAndEnabled: true } || isPlayerVisible()) return false;
        NavAgent.speed = ReturnSpeed;
        isAlert = false;
        NavAgent.stoppingDistance = 0.2f;
        if (wayPointMovement != null) wayPointMovement.Enabled = true;
        // Her own position replaces the player as destination, so she drops the pursuit before the
        // route is resumed.
        NavAgent.SetDestination(Transform.Position);
        wayPointMovement?.redowayPointsMovement();
        AnimationController?.ChangeAnimationState(Enemy_States.IDLE, 1f);
        alert?.StartLookingForTarget();
        Target = null;
        return true;
    }

    public bool isPlayerVisible()
    {
        if (Target == null) return false;
        var feet = Transform.Position;
        var direction = Target.Transform.Position + new Vector3(0f, AlertComponent.AimHeight, 0f) - feet;
        var eye = feet + new Vector3(0f, AlertComponent.EyeHeight, 0f);
        // The first thing the ray hits must carry the player tag; a wall in between, or no hit
        // within SightRange, counts as not visible.
        return PhysicsWorld.Of(World).Raycast(eye, direction, out var hit, SightRange)
            && hit.Object.Tag == Constant.TAG.PLAYER;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.DOOR) SoundManager.instance?.PlaySound(SoundEfect.DOOR_OPEN);
    }

    public void EnableSecondaryCamera()
    {
        CommonMethods.Log("cam");
        secondaryCamera?.SetActive(true);
        Constant.isCinematicEnd = true;
    }
}

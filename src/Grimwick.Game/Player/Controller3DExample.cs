/*
 * Update drives the work once a frame: the input reading switches the footstep sound and camera
 * animator, then becomes a level world direction that feeds both the mover and the routine
 * swinging the body round. Start fills in references that were not wired. Other components steer
 * it through public state: isActive stops Update altogether, and SprintStart and SprintEnd change
 * speed and isSprint together.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Input;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Player;

/// <summary>
/// Walks the player's body by the movement stick, relative to where the main camera looks, and
/// turns the visible body ("Cocoon") towards the walking direction. Sprinting forces straight ahead.
/// </summary>
public sealed class Controller3DExample : Component
{
    private const float GroundDrift = 9.8f;
    private const float TurnRate = 2f;
    /// <summary>
    /// Squared gap between two unit vectors, 2 - 2cos(angle): 0.2 means a cosine of 0.9, so a turn
    /// counts as done about 26 degrees short of the target.
    /// </summary>
    private const float TurnDoneSquared = 0.2f;

    /// <summary>
    /// Written directly by PlayerController, HideManager and ControlsAdapter; 0 holds the player in
    /// place while the downward drift and the turning of the body go on.
    /// </summary>
    public float movementSpeed = 5f;
    public bool isActive = true;
    public bool isSprint;
    public TouchStick? MovementJoystick;
    public CharacterMover? characterController;
    public Transform? mainCameraTransform;
    public Transform? playerTransform;
    public AudioSource? playerAudioSource;
    public SceneObject? mainCamera;
    public Animator? cameraController;
    public SceneObject? Hud;
    public float vel_x, vel_y, vel_z;

    private Animator? _mainCameraAnimator;
    private Routine? _turn;

    protected override void Start()
    {
        characterController ??= GetComponent<CharacterMover>();
        // Must come before mainCamera, which is taken from this transform and in turn supplies the
        // animator.
        mainCameraTransform ??= World.FindWithTag(Constant.TAG.MAIN_CAMERA)?.Transform;
        playerTransform ??= Transform.Find("Cocoon");
        playerAudioSource ??= GetComponent<AudioSource>();
        mainCamera ??= mainCameraTransform?.Object;
        _mainCameraAnimator = mainCamera?.GetComponent<Animator>();
        Hud ??= World.FindWithTag("HUD");
    }

    protected override void Update()
    {
        if (!isActive) return;
        var input = isSprint ? new Vector2(0f, 1f) : StickInput();
        UpdateFootstepsAndHeadBob(input);

        var direction = WorldDirection(input);
        // The old turn is dropped first, so that only the newest direction pulls on the body.
        if (_turn != null) StopRoutine(_turn);
        // Standing still there is nothing to turn towards: no routine, so no garbage every frame.
        _turn = direction == Vector3.Zero ? null : StartRoutine(TurnBodyTowards(direction));

        var dt = Clock.DeltaTime;
        var displacement = direction * movementSpeed * dt;
        // A constant fall speed that does not build up, set after the scaling so movementSpeed
        // leaves it alone: at a frame of 0.02 seconds it is -0.196, against 0.1 along the ground
        // at speed 5.
        displacement.Y = -GroundDrift * dt;
        (vel_x, vel_y, vel_z) = (displacement.X, displacement.Y, displacement.Z);
        characterController?.Move(displacement);
    }

    public void SprintStart()
    {
        cameraController?.SetBool("Sprint", true);
        movementSpeed = 9f;
        isSprint = true;
    }

    public void SprintEnd()
    {
        cameraController?.SetBool("Sprint", false);
        movementSpeed = 3f;
        isSprint = false;
    }

    public void Toggle_PlayerAudioSource(bool on)
    {
        if (playerAudioSource == null) return;
        playerAudioSource.Enabled = on;
        if (on && !playerAudioSource.IsPlaying) playerAudioSource.Play();
    }

    private Vector2 StickInput() => MovementJoystick != null
        ? new Vector2(MovementJoystick.GetAxis("Horizontal"), MovementJoystick.GetAxis("Vertical"))
        : new Vector2(World.Input.GetAxis("Horizontal"), World.Input.GetAxis("Vertical"));

    /// <summary>
    /// Standing still silences the steps; walking forward or to the right starts them; walking back
    /// or to the left keeps whatever was going (so a step back from a walk does not cut the sound).
    /// </summary>
    private void UpdateFootstepsAndHeadBob(Vector2 input)
    {
        // The sideways axis counts by itself: a step back and slightly right, (0.2, -1), starts
        // the sound because X is positive.
        bool on;
        if (input == Vector2.Zero) on = false;
        else if (input.Y > 0f || input.X > 0f) on = true;
        else return;
        Toggle_PlayerAudioSource(on);
        if (_mainCameraAnimator != null) _mainCameraAnimator.Enabled = on;
    }

    private Vector3 WorldDirection(Vector2 input)
    {
        if (input == Vector2.Zero || mainCameraTransform == null) return Vector3.Zero;
        var direction = mainCameraTransform.Right * input.X + mainCameraTransform.Forward * input.Y;
        direction.Y = 0f;
        // A light push walks as fast as a full one, since (0.3, 0) and (1, 0) both end at length
        // 1. The length check avoids normalising a vanishing vector, as when the camera looks
        // straight down.
        return direction.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(direction);
    }

    private IEnumerator TurnBodyTowards(Vector3 direction)
    {
        if (playerTransform == null) yield break;
        var target = Angles.LookRotation(direction, Vector3.UnitY);
        while (true)
        {
            // Covers a share of the angle still left, 4% at a frame of 0.02 seconds, so the turn
            // slows as it closes in.
            playerTransform.Rotation = Quaternion.Slerp(playerTransform.Rotation, target, TurnRate * Clock.DeltaTime);
            yield return null;
            if (Vector3.DistanceSquared(direction, playerTransform.Forward) <= TurnDoneSquared) yield break;
        }
    }
}

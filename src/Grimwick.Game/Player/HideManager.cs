using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Player;

/// <summary>
/// The hide button. The first press glides the camera rig into the hiding place, freezes walking
/// and takes the player out of the teacher's sight; she starts wandering her waypoints at random.
/// The next press leaves: the rig glides back, walking and her search resume.
/// </summary>
public sealed class HideManager : Component
{
    public const string HiddenText = "Enemy is around so be careful";
    private const float SnapDistance = 0.3f;
    private const float WalkingSpeedAfterHiding = 3f;

    public GameManager? gameManager;
    /// <summary>The player's hiding-place watcher, which introduces itself at start; its tutorial panel closes when the player comes out.</summary>
    public PlayerCheck? playerCheck;
    public Image? hideBtn;
    public string hide = "";
    public string unHide = "";
    public Text? HideText;
    public SceneObject? hideMode;
    public Vector3 hidingPosition;
    public Vector3 rememberedCameraPosition;
    public bool clicked;
    public bool ActionCompleted = true;
    /// <summary>
    /// Set when the player leaves a hiding place; nothing in this class clears it.
    /// </summary>
    public bool tutorialBasedHide;
    /// <summary>The button's caption: what a press does next.</summary>
    public Text? caption;
    public string hideCaption = "HIDE";
    public string leaveCaption = "LEAVE";

    private bool _hidden;
    private Vector3 _rigLocalPosition;

    protected override void Start() => gameManager ??= LevelManagerLookup.Find(World);

    /// <summary>Whether the player is in a hiding place (or on the way into one).</summary>
    public bool IsHidden => _hidden;

    /// <summary>Where the rig goes when the player hides: set by the hiding place the player stands in.</summary>
    public void GetPosition(float x, float y, float z) => hidingPosition = new Vector3(x, y, z);

    public void HidePlayer()
    {
        // Presses during a glide are ignored. Otherwise entering again on the way back would store
        // a halfway point as the place to return to.
        if (!ActionCompleted) return;
        if (_hidden) LeaveHidingPlace();
        else EnterHidingPlace();
    }

    protected override void Update()
    {
        var rig = gameManager?.camObject?.Transform;
        if (rig == null || ActionCompleted) return;
        // _hidden is tested first because clicked is true in both directions.
        if (_hidden) GlideInto(rig);
        else if (clicked) GlideBack(rig);
    }

    private void EnterHidingPlace()
    {
        var manager = gameManager;
        var rig = manager?.camObject;
        // Checked before anything changes, so a press without a manager or rig leaves the button
        // ready for the next one.
        if (manager == null || rig == null) return;
        SoundManager.instance?.PlaySound(SoundEfect.HIDE);
        EnableHudAudio();
        // Both positions must be read before the glide moves the rig: the world one is the target
        // of the way back, the local one puts the rig exactly in place under its parent at the
        // end.
        rememberedCameraPosition = rig.Transform.Position;
        _rigLocalPosition = rig.Transform.LocalPosition;
        SetWalkingSpeed(0f);
        SetRigCollider(rig, false);
        clicked = true;
        ActionCompleted = false;
        _hidden = true;
        if (manager.alertComponent != null)
        {
            manager.alertComponent.hidePlayer = true;
            manager.alertComponent.StopLookingForTarget();
        }
        if (hideBtn != null) hideBtn.sprite = unHide;
        if (caption != null) caption.text = leaveCaption;
        manager.playerController?.joyStick?.SetActive(false);
        if (manager.wayPointMovement != null) manager.wayPointMovement.moveRandomInWayPoints = true;
        if (HideText != null) HideText.text = HiddenText;
        hideMode?.SetActive(true);
    }

    private void LeaveHidingPlace()
    {
        var manager = gameManager;
        if (manager == null) return;
        SoundManager.instance?.PlaySound(SoundEfect.UNHIDE);
        tutorialBasedHide = true;
        playerCheck?.HideTutorialPanel();
        _hidden = false;
        ActionCompleted = false;
        if (manager.alertComponent != null)
        {
            manager.alertComponent.hidePlayer = false;
            manager.alertComponent.StartLookingForTarget();
        }
        if (hideBtn != null) hideBtn.sprite = hide;
        if (caption != null) caption.text = hideCaption;
        hideMode?.SetActive(false);
    }

    private void GlideInto(Transform rig)
    {
        // Moves a share of the remaining distance, 4% at 0.02 s, so it slows down and would not
        // land exactly by itself. From 3 units away it takes 57 such frames to come within
        // SnapDistance, where the rig is set onto the target.
        rig.Position = Vector3.Lerp(rig.Position, hidingPosition, 2f * Clock.DeltaTime);
        if (Vector3.Distance(rig.Position, hidingPosition) > SnapDistance) return;
        rig.Position = hidingPosition;
        ActionCompleted = true;
    }

    private void GlideBack(Transform rig)
    {
        // Half the rate of the way in, so the return takes about twice as long.
        rig.Position = Vector3.Lerp(rig.Position, rememberedCameraPosition, Clock.DeltaTime);
        if (Vector3.Distance(rig.Position, rememberedCameraPosition) > SnapDistance) return;
        // The local position closes the last 0.3 units and stays right even if the parent has
        // moved since the player hid.
        rig.LocalPosition = _rigLocalPosition;
        gameManager!.playerController?.joyStick?.SetActive(true);
        SetRigCollider(rig.Object, true);
        clicked = false;
        // Walking resumes at this constant, whatever the speed was before hiding.
        SetWalkingSpeed(WalkingSpeedAfterHiding);
        ActionCompleted = true;
    }

    /// <summary>
    /// Zero holds the player through the speed alone; the controller itself is not switched off.
    /// </summary>
    private void SetWalkingSpeed(float speed)
    {
        var controller = gameManager?.playerController?.controller3DExample;
        if (controller != null) controller.movementSpeed = speed;
    }

    /// <summary>
    /// Affects only a BoxCollider on the rig object itself; a rig without one is left as it is.
    /// </summary>
    private static void SetRigCollider(SceneObject rig, bool on)
    {
        var collider = rig.GetComponent<BoxCollider>();
        if (collider != null) collider.Enabled = on;
    }

    private void EnableHudAudio()
    {
        var audio = gameManager?.mhud?.GetComponent<AudioSource>();
        if (audio != null) audio.Enabled = true;
    }
}

using System.Collections;
using System.Numerics;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Tweening;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Player;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Anything the player acts on through the one shared action button: walking the camera rig into
/// the object's trigger shows the button and listens to it, leaving hides it again. The base press
/// switches the object off for reuse, moves the hints on, shows and hides scene objects on timers
/// and can win the level; subclasses add their own action on top or replace it.
/// </summary>
public class Interactable : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>The name of the HUD's shared action button, used when a level leaves <see cref="interactionBtn"/> unset.</summary>
    public const string SharedButtonName = "ActionButton";

    public float waitForLevelComplete;
    public bool showLevelComplete;
    public bool ShouldUpdateHintHere = true;
    public bool ShouldChangeAllHints;
    public Collider? objCol;
    public SceneObject? interactionBtn;
    public SceneObject? mObject;
    public SceneObject[] objectsToEnable = [];
    public SceneObject[] objectsToDisable = [];
    public float[] objectsEnableTime = [];
    public float[] objectsDisableTime = [];
    public string? HintText;
    public GameManager? gameManager;

    private Action<Button>? _pressListener;
    private Button? _listenedButton;

    protected override void Start()
    {
        gameManager = World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();
        interactionBtn ??= SceneLookup.Find(World, SharedButtonName);
        if (interactionBtn != null && interactionBtn.GetComponent<ButtonShortcut>() == null)
            interactionBtn.AddComponent<ButtonShortcut>();
    }

    /// <summary>What a press of the action button does while this object is armed.</summary>
    public virtual void OnInteraction()
    {
        if (objCol != null) objCol.Enabled = false;
        AdvanceHints();
        interactionBtn?.SetActive(false);
        RunTimedEnableAndDisable();
        ScheduleLevelWinIfAsked();
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (IsPlayerCamera(other)) OnRotateComplete();
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (IsPlayerCamera(other)) Disarm();
    }

    /// <summary>Waits <paramref name="time"/> seconds, then shows or hides <paramref name="obj"/>.</summary>
    public virtual IEnumerator ObjectManipulation(SceneObject obj, float time, bool enableStatus)
    {
        if (time > 0f) yield return new WaitForSeconds(time);
        obj.SetActive(enableStatus);
    }

    /// <summary>Shows the action button and listens to it (also invoked by name after a camera turn).</summary>
    public void OnRotateComplete()
    {
        if (interactionBtn == null) return;
        interactionBtn.SetActive(true);
        var button = interactionBtn.GetComponent<Button>();
        if (button == null || _listenedButton == button) return;
        StopListening();
        _pressListener ??= _ => OnInteraction();
        button.Clicked += _pressListener;
        _listenedButton = button;
    }

    /// <summary>Hides the action button and stops listening to it.</summary>
    protected void Disarm()
    {
        interactionBtn?.SetActive(false);
        StopListening();
    }

    protected void StopListening()
    {
        if (_listenedButton != null && _pressListener != null) _listenedButton.Clicked -= _pressListener;
        _listenedButton = null;
    }

    protected bool IsListening => _listenedButton != null;

    protected static bool IsPlayerCamera(Collider other) => other.Object.Tag == Constant.TAG.PLAYER_CAM;

    /// <summary>
    /// The entry of the placing pranks: arms at once, unless the key tutorial is pending; then the
    /// player stops, the camera turns to face this object over a second and the button follows.
    /// </summary>
    protected void TurnToObjectEntry(Collider other, SceneObject camera)
    {
        if (PreferenceManager.getKeyTutorialValue() != 0)
        {
            OnRotateComplete();
            return;
        }
        SetPlayerWalkingSpeed(0f);
        TurnToFace(camera, Transform.Position, 1f);
        Invoke(nameof(OnRotateComplete), 0.5f);
    }

    protected void SetPlayerWalkingSpeed(float speed)
    {
        var mover = gameManager?.player?.GetComponent<Controller3DExample>()
            ?? World.FindObjectOfType<Controller3DExample>();
        if (mover != null) mover.movementSpeed = speed;
    }

    /// <summary>Tweens <paramref name="who"/> over <paramref name="seconds"/> to look at <paramref name="point"/>, turned further by <paramref name="extraYaw"/>.</summary>
    protected static void TurnToFace(SceneObject who, Vector3 point, float seconds, float extraYaw = 0f)
    {
        var direction = point - who.Transform.Position;
        if (direction.LengthSquared() < 1e-8f) return;
        var euler = Angles.FromQuaternion(Angles.LookRotation(Vector3.Normalize(direction), Vector3.UnitY));
        euler.Y += extraYaw;
        Tween.RotateTo(who, TweenArgs.Hash("rotation", euler, "time", seconds));
    }

    /// <summary>Turns a standing body (the player) about the vertical only: it faces the point without tipping over to look up or down at it.</summary>
    protected static void TurnBodyToFace(SceneObject body, Vector3 point, float seconds, float extraYaw = 0f) =>
        TurnToFace(body, point with { Y = body.Transform.Position.Y }, seconds, extraYaw);

    /// <summary>Replaces the hints with <see cref="HintText"/> and moves them on, as the flags ask.</summary>
    protected void AdvanceHints()
    {
        var hints = HintManager.Of(World);
        if (ShouldChangeAllHints) hints?.ChangeAllHints(HintText ?? "");
        if (ShouldUpdateHintHere) hints?.UpdateHint();
    }

    protected void ScheduleLevelWinIfAsked()
    {
        if (showLevelComplete) gameManager?.mhud?.Invoke(nameof(Level.HUD.ShowLevelWin), waitForLevelComplete);
    }

    protected void RunTimedEnableAndDisable()
    {
        for (var i = 0; i < objectsToEnable.Length; i++)
            StartTimed(objectsToEnable[i], objectsEnableTime, i, true);
        for (var i = 0; i < objectsToDisable.Length; i++)
            StartTimed(objectsToDisable[i], objectsDisableTime, i, false);
    }

    private void StartTimed(SceneObject? obj, float[] delays, int index, bool show)
    {
        if (obj == null) return;
        if (index >= delays.Length)
            Log.Write($"{Describe()}: no delay given for '{obj.Name}', it changes at once");
        StartRoutine(ObjectManipulation(obj, index < delays.Length ? delays[index] : 0f, show));
    }
}

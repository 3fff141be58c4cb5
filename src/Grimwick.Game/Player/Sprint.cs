/*
 * The on-screen button and the sprint key both end in onDown and onUp, which start and stop the
 * running sound and the controller's sprint. The gauge runs apart from them: FixedUpdate queues a
 * small change each step, and ChangeGaugeShortly drains or refills by the controller's isSprint
 * flag. When the gauge runs out, that routine ends the sprint itself, without waiting for a
 * release.
 */
using System.Collections;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Player;

/// <summary>
/// The sprint button and its energy gauge: held, the player runs straight ahead while the gauge
/// drains; released, the gauge refills. The sprint key of the desktop bindings works the same way.
/// </summary>
public sealed class Sprint : Component, IPointerHandler
{
    /// <summary>
    /// Emptying a full gauge takes 143 steps (1 / 0.007, rounded up); refilling it takes 200.
    /// </summary>
    public const float DrainPerStep = 0.007f;
    public const float RefillPerStep = 0.005f;
    private const float GaugeLag = 0.2f;

    public GameManager? gameManager;
    public Controller3DExample? controller;
    public Image? eneryFiller;
    public SoundManager? soundObject;
    public bool isSprintTutorial;
    public bool onSprint;

    private AudioSource? _runningLoop;

    protected override void Start()
    {
        if (CentralVariables.GAME_TYPE == gType.single && CurrentPlay.Of(World).Rules.noSprint)
        {
            Object.SetActive(false);
            return;
        }
        gameManager ??= LevelManagerLookup.Find(World);
        controller ??= gameManager?.player?.GetComponent<Controller3DExample>();
        soundObject ??= SoundManager.instance;
        _runningLoop = GetComponent<AudioSource>();
        if (controller != null) controller.isSprint = false;
    }

    protected override void Update()
    {
        if (World.Input.GetButtonDown("Sprint")) onDown();
        else if (World.Input.GetButtonUp("Sprint")) onUp();
    }

    protected override void FixedUpdate()
    {
        // Each step starts its own routine, so several wait side by side and the gauge still
        // changes once per step, only 0.2 seconds late.
        if (!onSprint) StartRoutine(ChangeGaugeShortly());
    }

    public float Energy => eneryFiller?.fillAmount ?? 0f;

    public void onDown()
    {
        Clock.TimeScale = 1f;
        if (isSprintTutorial)
        {
            FlashFirstChild();
            return;
        }
        DisableTutorial();
        // Energy also reads 0 when no gauge image is wired, so no sprint starts then either.
        if (Energy <= 0f) return;
        soundObject?.PlaySound(SoundEfect.RUNNING);
        if (_runningLoop != null) _runningLoop.Enabled = true;
        controller?.SprintStart();
    }

    public void onUp()
    {
        if (isSprintTutorial) return;
        soundObject?.StopSound(SoundEfect.RUNNING);
        if (_runningLoop != null) _runningLoop.Enabled = false;
        controller?.SprintEnd();
    }

    public void DisableTutorial() => gameManager?.mhud?.HideRunTutorial();

    public void OnPointerDown(PointerEvent e) => onDown();

    public void OnPointerDrag(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e, bool overHandler) => onUp();

    /// <summary>
    /// A cancelled touch counts as a release; otherwise the player would run on with no finger
    /// down.
    /// </summary>
    public void OnPointerCancel(int pointerId) => onUp();

    private IEnumerator ChangeGaugeShortly()
    {
        yield return new WaitForSeconds(GaugeLag);
        if (eneryFiller == null || IsDestroyed) yield break;
        // Read after the wait, so a change queued before a press already drains if the sprint has
        // begun by now.
        var sprinting = controller?.isSprint == true;
        eneryFiller.fillAmount = Math.Clamp(eneryFiller.fillAmount + (sprinting ? -DrainPerStep : RefillPerStep), 0f, 1f);
        if (eneryFiller.fillAmount == 0f && sprinting)
        {
            // onUp returns early during the sprint tutorial, so the flag is cleared here first to
            // end the forced run.
            controller!.isSprint = false;
            onUp();
        }
    }

    private void FlashFirstChild()
    {
        var first = Transform.Children.FirstOrDefault()?.Object;
        if (first == null) return;
        first.SetActive(false);
        first.SetActive(true);
    }
}

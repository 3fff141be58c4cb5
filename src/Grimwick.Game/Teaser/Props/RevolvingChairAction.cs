/*
 * Runs the chair act as a chain of timed steps around one flag, _awaitingSwipe.
 * PlacedPropAction.Start calls BeginAct, which schedules Doze; Doze raises the flag and starts the
 * countdown to NoSwipe, while Update watches the pointers. Whichever comes first, swipe or
 * countdown, clears the flag, so the act goes on through either Spin or NoSwipe. Both ways end in
 * StandUp, which schedules DestroyObject, and OnRemoved then resets the teacher's animator.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser.Props;

/// <summary>
/// The revolving chair: it rolls in, she sits down and dozes, and for ten seconds a horizontal
/// swipe spins her round (faster and faster up to three times her speed, then slowing), leaving
/// her dizzy; she stands up at the end, or when no swipe came.
/// </summary>
public sealed class RevolvingChairAction : PlacedPropAction
{
    public const string TutorialFlag = "RevolvingChairTutorial";
    public const string SpinningParameter = "Spinning";

    public float sitDelay = 1.5f;
    public float dozeDelay = 1.5f;
    public float swipeSeconds = 10f;
    public float swipeUnits = 2f;
    public float standAfterDizzy = 5f;
    public SceneObject? swipeHint;
    public SceneObject? spinningPart;
    public List<string> dizzyLines = [];
    public List<string> standLines = [];

    /// <summary>
    /// NaN until a press is seen during the wait, so a finger already down when the wait begins
    /// cannot count as a swipe.
    /// </summary>
    private float _swipeStartAxis = float.NaN;
    private bool _awaitingSwipe;
    private int _direction;
    private Quaternion _restRotation = Quaternion.Identity;

    /// <summary>
    /// The base class removes the prop after lifetime, so 600 seconds only has to outlast the act,
    /// which StandUp ends; with the default times a late swipe finishes about 20 seconds in.
    /// </summary>
    public RevolvingChairAction() => (stockSlot, idleTimer, propIndex, reactionDelay, lifetime) = (12, -100, 16, 1.5f, 600f);

    private Animator? TeacherAnimator => Teacher?.teacherAnimator;

    /// <summary>True while she sits ready for a swipe.</summary>
    public bool AwaitingSwipe => _awaitingSwipe;

    protected override void BeginAct()
    {
        spinningPart ??= Teacher?.Object;
        swipeHint ??= TeaserModeUIController.instance?.chairSwipeHint;
        TeacherEvents?.EnableChairForRevolving();
        // Counted from the start of the act: her reaction comes at 1.5 seconds and the wait for a
        // swipe begins at 3.
        Invoke(nameof(Doze), sitDelay + dozeDelay);
    }

    public void Doze()
    {
        _awaitingSwipe = true;
        // The hint shows only the first time; the flag is stored as soon as it appears, whether or
        // not she is then spun.
        if (!PreferenceManager.IsFunctionPerfomed(TutorialFlag))
        {
            swipeHint?.SetActive(true);
            PreferenceManager.SetFunctionPerformed(TutorialFlag, 1);
        }
        Invoke(nameof(NoSwipe), swipeSeconds);
    }

    public void NoSwipe()
    {
        if (!_awaitingSwipe) return;
        _awaitingSwipe = false;
        swipeHint?.SetActive(false);
        Say(standLines);
        StandUp();
    }

    protected override void Update()
    {
        if (!_awaitingSwipe) return;
        foreach (var pointer in World.Input.Pointers)
        {
            // With 40 reference pixels to a unit, the default swipeUnits of 2 asks for more than
            // 80 pixels either way.
            var axis = DragAndTouch.AxisX(pointer.Position);
            if (pointer.Pressed) _swipeStartAxis = axis;
            else if (pointer.Held && !float.IsNaN(_swipeStartAxis) && MathF.Abs(axis - _swipeStartAxis) > swipeUnits)
            {
                Spin(axis > _swipeStartAxis ? 1 : -1);
                return;
            }
        }
    }

    private void Spin(int direction)
    {
        _awaitingSwipe = false;
        _direction = direction;
        if (spinningPart != null) _restRotation = spinningPart.Transform.LocalRotation;
        CancelInvoke(nameof(NoSwipe));
        swipeHint?.SetActive(false);
        TeacherAnimator?.SetBool(SpinningParameter, true);
        TeacherAnimator?.SetTrigger(direction > 0 ? "RotateRight" : "RotateLeft");
        StartRoutine(SpinRound());
    }

    private IEnumerator SpinRound()
    {
        var animator = TeacherAnimator;
        var speed = 1f;
        // Climbs 1.3, 1.6 and so on to 2.8, then is capped at 3; the way down mirrors it to 1.
        // That makes 14 turns of a tenth of a second, about 1.4 seconds in all.
        while (speed < 3f)
        {
            speed = MathF.Min(3f, speed + 0.3f);
            yield return Turn(animator, speed);
        }
        while (speed > 1f)
        {
            speed = MathF.Max(1f, speed - 0.3f);
            yield return Turn(animator, speed);
        }
        if (animator != null) animator.speed = 1f;
        animator?.SetTrigger("Dizzy");
        Say(dizzyLines);
        yield return new WaitForSeconds(standAfterDizzy);
        StandUp();
    }

    /// <summary>A tenth of a second of spinning at <paramref name="speed"/>.</summary>
    private IEnumerator Turn(Animator? animator, float speed)
    {
        if (animator != null) animator.speed = speed;
        for (var t = 0f; t < 0.1f; t += Clock.DeltaTime)
        {
            // The angle is in radians: at speed 3 she turns 18 radians a second, about 103 degrees
            // in one tenth.
            if (spinningPart != null)
                spinningPart.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, _direction * speed * 6f * Clock.DeltaTime);
            yield return null;
        }
    }

    private void StandUp()
    {
        TeacherAnimator?.SetTrigger("Stand");
        TeacherAnimator?.SetBool(SpinningParameter, false);
        Teacher?.PlaySpecificAnimation(0);
        if (spinningPart != null) spinningPart.Transform.LocalRotation = _restRotation;
        Invoke(nameof(DestroyObject), 1f);
    }

    protected override void OnRemoved()
    {
        // The animator is the teacher's and outlives the prop, so a removal in mid-spin must not
        // leave it running fast or still spinning.
        if (TeacherAnimator is { } animator)
        {
            animator.speed = 1f;
            animator.SetBool(SpinningParameter, false);
        }
        TeacherEvents?.DisableRevolvingChair();
    }
}

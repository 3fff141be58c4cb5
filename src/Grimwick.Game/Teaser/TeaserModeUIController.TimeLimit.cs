using System.Collections;
using System.Globalization;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser;

// The time limit of a visit paid with coins, its countdown and the time-over pop-up.
public sealed partial class TeaserModeUIController
{
    public float timeLimitSeconds = 60f;

    /// <summary>The countdown's text, shown while the time limit runs.</summary>
    public Text? timeLeftText;

    private Routine? _timeOut;
    private float _timeOutEndsAt = -1f;

    /// <summary>A visit paid with coins, while the player is early in the story, is limited in time.</summary>
    public static bool IsTimeLimited =>
        Constant.teaserModeEnterance == Constant.EnterTeaserModeByCoins && PreferenceManager.getLevelLockingIndex() <= 2;

    public bool TimeLimitRunning => _timeOut is { IsRunning: true };

    public void StartTimeOutRoutine()
    {
        if (TimeLimitRunning) return;
        _timeOutEndsAt = Clock.Time + timeLimitSeconds;
        _timeOut = StartRoutine(CheckTimeOut());
    }

    public void ShowTimeOverPopup()
    {
        isItemApplying = true;
        timeOverPopup?.SetActive(true);
    }

    /// <summary>Starts the time limit when this visit has one.</summary>
    public void StartTimeLimitIfDue()
    {
        if (IsTimeLimited) StartTimeOutRoutine();
    }

    private IEnumerator CheckTimeOut()
    {
        yield return new WaitForSeconds(timeLimitSeconds);
        _timeOutEndsAt = -1f;
        isItemApplying = true;
        StorePanel?.SetActive(false);
        dialoguePlayer?.PlayDialogue(timeIsOver, false);
        teaserAnimationController?.PlaySpecificAnimation((int)TeaserModeAnimations.YourTimeIsOver);
        timeOverPopup?.SetActive(true);
    }

    private void UpdateCountdown()
    {
        if (timeLeftText == null) return;
        var running = _timeOutEndsAt >= 0f;
        timeLeftText.Object.SetActive(running);
        if (running) timeLeftText.text = MathF.Ceiling(MathF.Max(0f, _timeOutEndsAt - Clock.Time)).ToString(CultureInfo.InvariantCulture);
    }
}

using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Level;

/// <summary>
/// The objective of an online match with a countdown; when it has run out the pop-up goes and the
/// match controls start. Each showing (the first match and every rematch) counts down afresh.
/// </summary>
public sealed class ObjectivePopUp : Component
{
    public int mTimer = 15;
    public GameManagerMultiplayer? mGameManagerMultiplayer;
    public Text? mtimerText;
    public Text? objective;

    private int? _countFrom;
    private string? _heading;

    protected override void OnEnable() => StartRoutine(Countdown());

    private IEnumerator Countdown()
    {
        // The authored count and heading are taken the first time (a frame in, once the pop-up is
        // wired), so every showing starts from them.
        yield return null;
        _countFrom ??= mTimer;
        mTimer = _countFrom.Value;
        if (objective != null)
        {
            _heading ??= objective.text;
            objective.text = _heading + CentralVariables.MISSION_OBJECTIVE;
        }
        while (true)
        {
            yield return new WaitForSeconds(1f);
            if (mTimer <= 0) break;
            mTimer--;
            if (mtimerText != null) mtimerText.text = mTimer.ToString();
        }
        // Hiding its own object ends this routine, so the hiding runs as a call of its own.
        Invoke(nameof(CloseAndStartMatch), 0f);
    }

    private void CloseAndStartMatch()
    {
        Object.SetActive(false);
        mGameManagerMultiplayer?.launchControls();
    }
}

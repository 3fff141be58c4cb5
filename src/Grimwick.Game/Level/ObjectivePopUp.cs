using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Level;

/// <summary>The objective of an online match with a countdown; when it has run out the pop-up goes and the match controls start.</summary>
public sealed class ObjectivePopUp : Component
{
    public int mTimer = 15;
    public GameManagerMultiplayer? mGameManagerMultiplayer;
    public Text? mtimerText;
    public Text? objective;

    protected override void Start()
    {
        if (objective != null) objective.text += CentralVariables.MISSION_OBJECTIVE;
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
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

using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Ends the look-around lesson once the player faces this object while the lesson has been up a
/// moment (long enough to read it); a player who already faces it then has done it. Done once,
/// the lesson is stored and not given again.
/// </summary>
public sealed class ActionAfterRotateTutorial : ActionOnBecameVisible
{
    public const float ReadingSeconds = 1f;

    public bool logSent;

    private float _lessonUpSince = float.NaN;

    protected override bool Armed
    {
        get
        {
            var up = !logSent && Manager?.mhud?.rotateTutorialScreen is { ActiveSelf: true };
            if (!up) _lessonUpSince = float.NaN;
            else if (float.IsNaN(_lessonUpSince)) _lessonUpSince = Clock.UnscaledTime;
            return up && Clock.UnscaledTime - _lessonUpSince >= ReadingSeconds;
        }
    }

    private GameManager? Manager => World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();

    protected override void PerformAction()
    {
        var manager = Manager;
        manager?.mhud?.HideRotateTutorialScreen();
        manager?.playerController?.ResumePlayerMovement();
        PreferenceManager.setCollectTutorial();
        logSent = true;
    }
}

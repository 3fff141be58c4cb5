using Grimwick.Engine.Scene;

namespace Grimwick.Game.Teaser;

// Idle reactions: a yawn after ten seconds without input, the knock after nineteen; the count
// is checked, then advanced, once a second.
public sealed partial class TeaserModeUIController
{
    public const int YawnAfterSeconds = 10;
    public const int KnockAfterSeconds = 18;

    /// <summary>The fortune wheel's screen, while it is open the idle count stands still.</summary>
    public SceneObject? fortuneWheelPopup;

    /// <summary>Once a second, on the scaled clock.</summary>
    public void IdleTick()
    {
        if (fortuneWheelPopup is { ActiveSelf: true }) return;
        if (timeForCheckNoInput == YawnAfterSeconds && !isItemApplying)
        {
            if (yawnDialogues.Count > 1) dialoguePlayer?.PlayDialogue(yawnDialogues[Random.Shared.Next(yawnDialogues.Count - 1)], false);
            teaserAnimationController?.PlaySpecificAnimation((int)TeaserModeAnimations.Yawn);
        }
        else if (timeForCheckNoInput > KnockAfterSeconds && !isItemApplying)
        {
            timeForCheckNoInput = -1;
            if (yawnDialogues.Count > 3) dialoguePlayer?.PlayDialogue(yawnDialogues[3], false);
            teaserAnimationController?.PlaySpecificAnimation((int)TeaserModeAnimations.Knock);
        }
        timeForCheckNoInput++;
    }
}

using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>Ends the look-around lesson once the player has turned toward this object.</summary>
public sealed class ActionAfterRotateTutorial : ActionOnBecameVisible
{
    public bool logSent;

    protected override void PerformAction()
    {
        var manager = World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();
        manager?.mhud?.HideRotateTutorialScreen();
        manager?.playerController?.ResumePlayerMovement();
        logSent = true;
    }
}

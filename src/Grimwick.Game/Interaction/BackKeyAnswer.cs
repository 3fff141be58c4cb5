using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Interaction;

/// <summary>
/// On a panel: the back key (Escape, or Start and B on a gamepad) presses <see cref="button"/>
/// while the panel is up, the way the back key answers the top panel on a phone: the pause
/// resumes, a prompt answers "stay". Only the top-most panel shown answers.
/// </summary>
public sealed class BackKeyAnswer : Component
{
    public const string BackControl = "Back";

    public Button? button;

    /// <summary>Presses the answer of the top-most panel that is up; false when none is.</summary>
    public static bool AnswerTop(World world)
    {
        var top = world.FindObjectsOfType<BackKeyAnswer>().LastOrDefault(a => a.button is { IsInteractable: true });
        if (top == null) return false;
        top.button!.Click();
        return true;
    }
}

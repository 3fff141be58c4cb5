using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Lets a named control tap an on-screen button while the button is shown and usable, so the
/// keyboard, a gamepad and the autopilot press it as a finger would: "Action" (E) for the shared
/// action button, "Door" (F) for the door buttons, "Hide" (C), "Stun" (Q), "EnemyView" (Tab),
/// "Submit" (Enter, Space) for a card's answer, "Retry" (R) and "Home" (H) on the pause screen.
/// A press taps one button once: a button that the press itself brings up does not take it too.
/// </summary>
public sealed class ButtonShortcut : Component
{
    public const string ActionControl = "Action";

    public string control = ActionControl;

    protected override void Update()
    {
        var button = GetComponent<Button>();
        if (button == null || !button.IsInteractable || !World.Input.ClaimButtonDown(control)) return;
        button.Click();
    }
}

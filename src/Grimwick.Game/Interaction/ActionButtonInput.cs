using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Interaction;

/// <summary>
/// On the shared action button: the "Action" control (E, the gamepad's south button) taps the
/// button while it is shown, so keyboard, gamepad and the autopilot act as a finger would.
/// </summary>
public sealed class ActionButtonInput : Component
{
    public const string ActionControl = "Action";

    protected override void Update()
    {
        if (!World.Input.GetButtonDown(ActionControl)) return;
        var button = GetComponent<Button>();
        if (button != null && button.IsInteractable) button.Click();
    }
}

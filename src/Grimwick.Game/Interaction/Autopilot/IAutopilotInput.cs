using System.Numerics;
using Grimwick.Engine.Input;

namespace Grimwick.Game.Interaction;

/// <summary>The player's hands as the autopilot uses them: the movement stick and the buttons.</summary>
public interface IAutopilotInput
{
    /// <summary>The movement stick, x right and y forward, each in -1 to 1.</summary>
    void SetStick(Vector2 stick);

    /// <summary>The look stick, x turning right, in -1 to 1.</summary>
    void SetLook(Vector2 look);

    /// <summary>Holds or lets go of the action button.</summary>
    void SetAction(bool held);
}

/// <summary>Drives the scripted gamepad of a headless run: the left stick moves, the right stick looks, the south button acts.</summary>
public sealed class ScriptedAutopilotInput(ScriptedInput input) : IAutopilotInput
{
    private Vector2 _stick;
    private Vector2 _look;
    private bool _action;

    public void SetStick(Vector2 stick)
    {
        _stick = stick;
        Apply();
    }

    public void SetLook(Vector2 look)
    {
        _look = look;
        Apply();
    }

    public void SetAction(bool held)
    {
        _action = held;
        Apply();
    }

    private void Apply() => input.Gamepad(_stick, _look, _action ? GamepadButton.South : GamepadButton.None);
}

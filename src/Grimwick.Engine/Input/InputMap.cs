namespace Grimwick.Engine.Input;

public enum ButtonPhase { Down, Held, Up }

/// <summary>Keys pulling an axis to -1 and +1, plus a gamepad stick axis; the stronger of the two wins.</summary>
public sealed record AxisBinding(Key[] Negative, Key[] Positive, GamepadAxis? Stick);

public sealed record ButtonBinding(Key[] Keys, GamepadButton Buttons);

/// <summary>
/// The named axes and buttons the game reads, and which keys and gamepad controls feed them.
/// Mouse movement is the axis pair "MouseX"/"MouseY" (reference units per frame, tenths; up positive).
/// </summary>
public sealed class InputMap
{
    public const string MouseX = "MouseX";
    public const string MouseY = "MouseY";
    private const float MouseUnitsPerAxis = 10f;

    private readonly Dictionary<string, AxisBinding> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonBinding> _buttons = new(StringComparer.Ordinal);

    /// <summary>
    /// WASD or arrows and the left stick move, the right stick looks, E or the south button acts,
    /// Shift or the left shoulder sprints, Escape or Start goes back; F, C, Q and Tab (west, north,
    /// right shoulder, select) work the door, hide, stun and enemy-view buttons; Enter, Space or south
    /// answers a card, and R (west) and H (north) retry and go home from the pause.
    /// </summary>
    public static InputMap CreateDefault()
    {
        var map = new InputMap();
        map.SetAxis("Horizontal", new AxisBinding([Key.A, Key.Left], [Key.D, Key.Right], GamepadAxis.LeftX));
        map.SetAxis("Vertical", new AxisBinding([Key.S, Key.Down], [Key.W, Key.Up], GamepadAxis.LeftY));
        map.SetAxis("LookX", new AxisBinding([], [], GamepadAxis.RightX));
        map.SetAxis("LookY", new AxisBinding([], [], GamepadAxis.RightY));
        map.SetButton("Action", new ButtonBinding([Key.E], GamepadButton.South));
        map.SetButton("Sprint", new ButtonBinding([Key.LeftShift, Key.RightShift], GamepadButton.LeftShoulder | GamepadButton.LeftStick));
        map.SetButton("Back", new ButtonBinding([Key.Escape], GamepadButton.Start | GamepadButton.East));
        map.SetButton("Door", new ButtonBinding([Key.F], GamepadButton.West));
        map.SetButton("Hide", new ButtonBinding([Key.C], GamepadButton.North));
        map.SetButton("Stun", new ButtonBinding([Key.Q], GamepadButton.RightShoulder));
        map.SetButton("EnemyView", new ButtonBinding([Key.Tab], GamepadButton.Select));
        map.SetButton("Submit", new ButtonBinding([Key.Enter, Key.Space], GamepadButton.South));
        map.SetButton("Retry", new ButtonBinding([Key.R], GamepadButton.West));
        map.SetButton("Home", new ButtonBinding([Key.H], GamepadButton.North));
        map.SetButton("Store", new ButtonBinding([Key.B], GamepadButton.RightShoulder));
        return map;
    }

    public void SetAxis(string name, AxisBinding binding) => _axes[name] = binding;
    public void SetButton(string name, ButtonBinding binding) => _buttons[name] = binding;

    public IEnumerable<string> AxisNames => _axes.Keys.Append(MouseX).Append(MouseY);
    public IEnumerable<string> ButtonNames => _buttons.Keys;

    internal float ReadAxis(InputState input, string name)
    {
        if (name is MouseX or MouseY && input.Muted) return 0f;
        if (name == MouseX) return input.Mouse.Delta.X / MouseUnitsPerAxis;
        if (name == MouseY) return -input.Mouse.Delta.Y / MouseUnitsPerAxis;
        if (!_axes.TryGetValue(name, out var binding))
            throw new ArgumentException($"no input axis named \"{name}\" (known: {string.Join(", ", AxisNames)})");
        var keys = (AnyKey(input, binding.Positive, ButtonPhase.Held) ? 1f : 0f) - (AnyKey(input, binding.Negative, ButtonPhase.Held) ? 1f : 0f);
        var stick = binding.Stick is { } axis ? input.GetGamepadAxis(axis) : 0f;
        return MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;
    }

    internal bool ReadButton(InputState input, string name, ButtonPhase phase)
    {
        if (!_buttons.TryGetValue(name, out var binding))
            throw new ArgumentException($"no input button named \"{name}\" (known: {string.Join(", ", ButtonNames)})");
        return phase switch
        {
            ButtonPhase.Down => (AnyKey(input, binding.Keys, ButtonPhase.Down) || input.GetGamepadButtonDown(binding.Buttons)) && !HeldBefore(input, binding),
            ButtonPhase.Up => (AnyKey(input, binding.Keys, ButtonPhase.Up) || input.GetGamepadButtonUp(binding.Buttons)) && !Held(input, binding),
            _ => Held(input, binding),
        };
    }

    private static bool Held(InputState input, ButtonBinding b) => AnyKey(input, b.Keys, ButtonPhase.Held) || input.GetGamepadButton(b.Buttons);

    // A button counts as going down only when none of its controls was held before.
    private static bool HeldBefore(InputState input, ButtonBinding b)
    {
        foreach (var key in b.Keys)
            if (input.GetKey(key) && !input.GetKeyDown(key)) return true;
        return input.GetGamepadButton(b.Buttons) && !input.GetGamepadButtonDown(b.Buttons);
    }

    // Read every frame by the player and the touch sticks: a plain loop, no delegate or enumerator.
    private static bool AnyKey(InputState input, Key[] keys, ButtonPhase phase)
    {
        foreach (var key in keys)
        {
            var matches = phase switch
            {
                ButtonPhase.Down => input.GetKeyDown(key),
                ButtonPhase.Up => input.GetKeyUp(key),
                _ => input.GetKey(key),
            };
            if (matches) return true;
        }
        return false;
    }
}

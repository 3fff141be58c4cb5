using System.Numerics;
using Grimwick.Engine.Hosting;

namespace Grimwick.Engine.Input;

/// <summary>
/// Input for headless runs: tests and the autopilot say what is held, where the pointer and the
/// fingers are and what the gamepad does, and each frame the host copies that into the world's
/// input. Whatever is set stays until changed, like a player's hand would; wheel turns last one frame.
/// </summary>
public sealed class ScriptedInput
{
    private readonly HashSet<Key> _keys = [];
    private readonly SortedDictionary<int, Vector2> _touches = [];
    private Vector2 _pointer;
    private bool _pointerHeld;
    private float _wheel;
    private bool _gamepadConnected;
    private Vector2 _leftStick, _rightStick;
    private GamepadButton _gamepadButtons;

    public ScriptedInput(HeadlessHost host) => host.BeforeFrame += world => ApplyTo(world.Input);

    /// <summary>For a host that calls <see cref="ApplyTo"/> itself each frame (the window, say).</summary>
    public ScriptedInput()
    {
    }

    public void Hold(Key key) => _keys.Add(key);
    public void Release(Key key) => _keys.Remove(key);
    public void ReleaseAllKeys() => _keys.Clear();

    public void MovePointer(Vector2 position) => _pointer = position;

    public void PointerDown(Vector2 position) => (_pointer, _pointerHeld) = (position, true);

    public void PointerUp() => _pointerHeld = false;

    public void Wheel(float notches) => _wheel += notches;

    /// <summary>Puts finger <paramref name="id"/> (1 or more) down, or moves it.</summary>
    public void Touch(int id, Vector2 position) => _touches[id] = position;

    public void Lift(int id) => _touches.Remove(id);

    public void Gamepad(Vector2 leftStick, Vector2 rightStick, GamepadButton buttons = GamepadButton.None)
    {
        _gamepadConnected = true;
        (_leftStick, _rightStick, _gamepadButtons) = (leftStick, rightStick, buttons);
    }

    public void ApplyTo(InputState input)
    {
        foreach (var key in Enum.GetValues<Key>()) input.SetKey(key, _keys.Contains(key));
        input.SetPointer(_pointer, _pointerHeld, _wheel);
        _wheel = 0f;
        input.SetTouches(_touches.Select(t => (t.Key, t.Value)).ToArray());
        input.SetGamepad(_gamepadConnected, _leftStick, _rightStick, _gamepadButtons);
    }
}

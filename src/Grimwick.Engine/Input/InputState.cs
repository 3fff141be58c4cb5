using System.Numerics;

namespace Grimwick.Engine.Input;

/// <summary>The keys the game reads; hosts map their own key codes onto these.</summary>
public enum Key
{
    None, Escape, Enter, Space, Tab, Backspace, LeftShift, RightShift, LeftControl,
    Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// This frame's keyboard, mouse, fingers and gamepad, fed by the host before each frame (the
/// window, or a <see cref="ScriptedInput"/> in headless runs). Pointer positions are in reference
/// units on a screen of <see cref="ScreenSize"/> (1280x720, wider or taller to match the window).
/// Named axes and buttons ("Horizontal", "Action", ...) come from <see cref="Map"/>.
/// </summary>
public sealed class InputState
{
    public const int MouseId = 0;
    private const float StickDeadZone = 0.15f;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _heldBefore = new bool[KeyCount];
    private readonly Dictionary<int, PointerTrack> _pointers = [];
    private readonly List<Pointer> _pointerList = [];
    private readonly List<int> _lifted = [];
    private readonly HashSet<string> _claimed = new(StringComparer.Ordinal);
    private readonly float[] _gamepadAxes = new float[4];
    private GamepadButton _gamepadHeld, _gamepadHeldBefore;
    private bool _pointerListStale = true;

    public InputMap Map { get; set; } = InputMap.CreateDefault();

    /// <summary>
    /// While set, keys, gamepad and mouse movement read as idle for the game (a full-screen panel
    /// owns them); pointers still reach the widgets. The <c>Unmuted</c> reads see through it.
    /// A key held across the end of a mute does not count as pressed again.
    /// </summary>
    public bool Muted { get; set; }
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);
    public float WheelDelta { get; private set; }
    public bool GamepadConnected { get; private set; }

    public bool GetKey(Key key) => !Muted && _held[(int)key];
    public bool GetKeyDown(Key key) => !Muted && GetKeyDownUnmuted(key);
    public bool GetKeyUp(Key key) => !Muted && !_held[(int)key] && _heldBefore[(int)key];
    public bool GetKeyDownUnmuted(Key key) => _held[(int)key] && !_heldBefore[(int)key];

    public bool GetGamepadButton(GamepadButton button) => !Muted && (_gamepadHeld & button) != 0;
    public bool GetGamepadButtonDown(GamepadButton button) => !Muted && GetGamepadButtonDownUnmuted(button);
    public bool GetGamepadButtonUp(GamepadButton button) => !Muted && (~_gamepadHeld & button & _gamepadHeldBefore) != 0;
    public bool GetGamepadButtonDownUnmuted(GamepadButton button) => (_gamepadHeld & button & ~_gamepadHeldBefore) != 0;

    /// <summary>A stick axis in -1..1 (up and right positive) with a small dead zone.</summary>
    public float GetGamepadAxis(GamepadAxis axis)
    {
        if (Muted) return 0f;
        var v = _gamepadAxes[(int)axis];
        return MathF.Abs(v) < StickDeadZone ? 0f : Math.Clamp(v, -1f, 1f);
    }

    public Pointer Mouse => Pointers.FirstOrDefault(p => p.Id == MouseId);
    public Vector2 PointerPosition => Mouse.Position;
    public bool PointerHeld => Mouse.Held;
    public bool PointerPressed => Mouse.Pressed;
    public bool PointerReleased => Mouse.Released;

    /// <summary>The mouse and every finger down (or lifting) this frame.</summary>
    public IReadOnlyList<Pointer> Pointers
    {
        get
        {
            if (_pointerListStale)
            {
                _pointerList.Clear();
                foreach (var (id, t) in _pointers)
                    _pointerList.Add(new Pointer(id, t.Position, t.Position - t.PositionBefore, t.Held, t.Held && !t.HeldBefore, !t.Held && t.HeldBefore));
                _pointerList.Sort(static (a, b) => a.Id.CompareTo(b.Id));
                _pointerListStale = false;
            }
            return _pointerList;
        }
    }

    public float GetAxis(string name) => Map.ReadAxis(this, name);
    public bool GetButton(string name) => Map.ReadButton(this, name, ButtonPhase.Held);
    public bool GetButtonDown(string name) => Map.ReadButton(this, name, ButtonPhase.Down);
    public bool GetButtonUp(string name) => Map.ReadButton(this, name, ButtonPhase.Up);

    /// <summary>
    /// True for the first reader in a frame that asks for a press of the named button: a press acts
    /// once, on one thing, even where a screen it opens has a button on the same key.
    /// </summary>
    public bool ClaimButtonDown(string name) => GetButtonDown(name) && _claimed.Add(name);

    /// <summary>Starts a new frame of input: what was held becomes the previous state.</summary>
    public void BeginFrame()
    {
        Array.Copy(_held, _heldBefore, KeyCount);
        _gamepadHeldBefore = _gamepadHeld;
        WheelDelta = 0f;
        _lifted.Clear();
        _claimed.Clear();
        foreach (var (id, track) in _pointers)
            if (id != MouseId && !track.Held) _lifted.Add(id);
        foreach (var id in _lifted) _pointers.Remove(id);
        foreach (var track in _pointers.Values) track.Advance();
        _pointerListStale = true;
    }

    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    public void SetPointer(Vector2 position, bool held, float wheelDelta = 0f)
    {
        Track(MouseId, position).Held = held;
        WheelDelta += wheelDelta;
    }

    /// <summary>Sets the fingers on the screen this frame (ids above 0); fingers not listed lift.</summary>
    public void SetTouches(IReadOnlyList<(int Id, Vector2 Position)> touches)
    {
        foreach (var (id, track) in _pointers)
            if (id != MouseId) track.Held = false;
        foreach (var (id, position) in touches)
        {
            if (id == MouseId) throw new ArgumentException($"finger ids start at 1; {MouseId} is the mouse");
            Track(id, position).Held = true;
        }
    }

    public void SetGamepad(bool connected, Vector2 leftStick, Vector2 rightStick, GamepadButton held)
    {
        GamepadConnected = connected;
        _gamepadAxes[(int)GamepadAxis.LeftX] = leftStick.X;
        _gamepadAxes[(int)GamepadAxis.LeftY] = leftStick.Y;
        _gamepadAxes[(int)GamepadAxis.RightX] = rightStick.X;
        _gamepadAxes[(int)GamepadAxis.RightY] = rightStick.Y;
        _gamepadHeld = connected ? held : GamepadButton.None;
    }

    private PointerTrack Track(int id, Vector2 position)
    {
        if (!_pointers.TryGetValue(id, out var track))
            _pointers[id] = track = new PointerTrack { Position = position, PositionBefore = position };
        track.Position = position;
        _pointerListStale = true;
        return track;
    }

    private sealed class PointerTrack
    {
        public Vector2 Position, PositionBefore;
        public bool Held, HeldBefore;

        public void Advance()
        {
            PositionBefore = Position;
            HeldBefore = Held;
        }
    }
}

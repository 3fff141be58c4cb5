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
/// This frame's keyboard and pointer, fed by the host before each frame (the window, or a script
/// in headless runs). Pointer positions are in the 1280x720 reference layout.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _heldBefore = new bool[KeyCount];
    private bool _pointerHeld, _pointerHeldBefore;

    public Vector2 PointerPosition { get; private set; }
    public float WheelDelta { get; private set; }

    public bool GetKey(Key key) => _held[(int)key];
    public bool GetKeyDown(Key key) => _held[(int)key] && !_heldBefore[(int)key];
    public bool GetKeyUp(Key key) => !_held[(int)key] && _heldBefore[(int)key];

    public bool PointerHeld => _pointerHeld;
    public bool PointerPressed => _pointerHeld && !_pointerHeldBefore;
    public bool PointerReleased => !_pointerHeld && _pointerHeldBefore;

    /// <summary>Starts a new frame of input: what was held becomes the previous state.</summary>
    public void BeginFrame()
    {
        Array.Copy(_held, _heldBefore, KeyCount);
        _pointerHeldBefore = _pointerHeld;
        WheelDelta = 0f;
    }

    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    public void SetPointer(Vector2 position, bool held, float wheelDelta = 0f)
    {
        PointerPosition = position;
        _pointerHeld = held;
        WheelDelta += wheelDelta;
    }
}

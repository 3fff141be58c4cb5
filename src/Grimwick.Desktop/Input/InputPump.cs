using System.Numerics;
using Grimwick.Desktop.Ui;
using Grimwick.Engine.Input;
using Raylib_cs;
using GamepadButton = Grimwick.Engine.Input.GamepadButton;
using Key = Grimwick.Engine.Input.Key;

namespace Grimwick.Desktop.Input;

/// <summary>Copies the window's keyboard, mouse, touch points and first gamepad into the world's input state once per frame.</summary>
public static class InputPump
{
    private const int Pad = 0;
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();
    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown), (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft), (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1), (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft), (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb), (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp), (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    public static void Pump(InputState input, ScreenLayout layout)
    {
        input.BeginFrame();
        input.ScreenSize = layout.CanvasSize;
        foreach (var (key, raylibKey) in Keys) input.SetKey(key, Raylib.IsKeyDown(raylibKey));

        var mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(layout.ToReference(Raylib.GetMousePosition()), mouseHeld, Raylib.GetMouseWheelMove());
        // The window system reports a held mouse as a touch point too; only real extra fingers count.
        var touches = new List<(int, Vector2)>();
        if (!mouseHeld)
            for (var i = 0; i < Raylib.GetTouchPointCount(); i++)
                touches.Add((Raylib.GetTouchPointId(i) + 1, layout.ToReference(Raylib.GetTouchPosition(i))));
        input.SetTouches(touches);

        var connected = Raylib.IsGamepadAvailable(Pad);
        var held = GamepadButton.None;
        if (connected)
            foreach (var (button, raylibButton) in Buttons)
                if (Raylib.IsGamepadButtonDown(Pad, raylibButton)) held |= button;
        var look = connected ? Stick(Raylib_cs.GamepadAxis.RightX, Raylib_cs.GamepadAxis.RightY) : Vector2.Zero;
        input.SetGamepad(connected, connected ? Stick(Raylib_cs.GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftY) : Vector2.Zero,
            Vector2.Clamp(look + MouseLook(layout), -Vector2.One, Vector2.One), held);
    }

    /// <summary>Mouse travel in reference units per frame that turns as fast as a full look stick.</summary>
    private const float MouseLookTravel = 12f;

    // With the right button held the mouse looks around from anywhere on the screen, the way the
    // look pad does under a finger; the left button stays free for the on-screen buttons.
    private static Vector2 MouseLook(ScreenLayout layout)
    {
        if (!Raylib.IsMouseButtonDown(MouseButton.Right)) return Vector2.Zero;
        var travel = Raylib.GetMouseDelta() / layout.Scale;
        return new Vector2(travel.X, -travel.Y) / MouseLookTravel;
    }

    // Raylib's stick y grows downwards; the game's grows upwards.
    private static Vector2 Stick(Raylib_cs.GamepadAxis x, Raylib_cs.GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        };
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) map.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        return map.ToArray();
    }
}

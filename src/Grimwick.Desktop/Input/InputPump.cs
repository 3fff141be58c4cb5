using Grimwick.Desktop.Ui;
using Grimwick.Engine.Input;
using Raylib_cs;
using Key = Grimwick.Engine.Input.Key;

namespace Grimwick.Desktop.Input;

/// <summary>Copies the window's keyboard and mouse into the world's input state once per frame.</summary>
public static class InputPump
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Map = BuildMap();

    public static void Pump(InputState input, ScreenLayout layout)
    {
        input.BeginFrame();
        foreach (var (key, raylibKey) in Map) input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        input.SetPointer(layout.ToReference(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove());
    }

    private static (Key, KeyboardKey)[] BuildMap()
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

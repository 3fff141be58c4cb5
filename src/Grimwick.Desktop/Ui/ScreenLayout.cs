using System.Numerics;
using Grimwick.Engine.Ui;

namespace Grimwick.Desktop.Ui;

/// <summary>
/// Maps the reference layout onto the window: the scale and canvas of <see cref="UiCanvas"/>.
/// </summary>
public readonly record struct ScreenLayout(float Scale, Vector2 CanvasSize)
{
    public static ScreenLayout For(int width, int height)
    {
        var scale = UiCanvas.ScaleFor(width, height);
        return new ScreenLayout(scale, new Vector2(width, height) / scale);
    }

    public Vector2 ToScreen(Vector2 reference) => reference * Scale;
    public Vector2 ToReference(Vector2 screen) => screen / Scale;
}

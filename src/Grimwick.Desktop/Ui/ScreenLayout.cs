using System.Numerics;

namespace Grimwick.Desktop.Ui;

/// <summary>
/// Maps the reference layout onto the window: one uniform scale that fits 1280x720 in the window,
/// and a canvas that covers the whole window (wider or taller than 1280x720 when the window's shape
/// differs), so widgets anchored to an edge stay on that edge.
/// </summary>
public readonly record struct ScreenLayout(float Scale, Vector2 CanvasSize)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static ScreenLayout For(int width, int height)
    {
        var scale = MathF.Max(0.01f, MathF.Min(width / ReferenceWidth, height / ReferenceHeight));
        return new ScreenLayout(scale, new Vector2(width, height) / scale);
    }

    public Vector2 ToScreen(Vector2 reference) => reference * Scale;
    public Vector2 ToReference(Vector2 screen) => screen / Scale;
}

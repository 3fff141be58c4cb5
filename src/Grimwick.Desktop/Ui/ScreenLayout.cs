using System.Numerics;

namespace Grimwick.Desktop.Ui;

/// <summary>Maps the 1280x720 reference layout onto the window: uniform scale, centred.</summary>
public readonly record struct ScreenLayout(float Scale, Vector2 Offset)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static ScreenLayout For(int width, int height)
    {
        var scale = MathF.Min(width / ReferenceWidth, height / ReferenceHeight);
        var offset = new Vector2((width - ReferenceWidth * scale) / 2f, (height - ReferenceHeight * scale) / 2f);
        return new ScreenLayout(scale, offset);
    }

    public Vector2 ToScreen(Vector2 reference) => Offset + reference * Scale;
    public Vector2 ToReference(Vector2 screen) => (screen - Offset) / Scale;
}

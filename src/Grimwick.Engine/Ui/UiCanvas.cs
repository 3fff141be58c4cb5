using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>
/// The canvas the widgets are laid out on: the 1280x720 reference layout fitted into the window by
/// one uniform scale, widened or heightened to cover the whole window where its shape differs, so
/// widgets anchored to an edge stay on that edge from 4:3 to 21:9.
/// </summary>
public static class UiCanvas
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Window pixels per reference unit.</summary>
    public static float ScaleFor(float windowWidth, float windowHeight) =>
        MathF.Max(0.01f, MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight));

    /// <summary>The canvas size, in reference units, for a window of this many pixels.</summary>
    public static Vector2 SizeFor(float windowWidth, float windowHeight) =>
        new Vector2(windowWidth, windowHeight) / ScaleFor(windowWidth, windowHeight);

    /// <summary>Where <paramref name="widget"/> lies on a canvas of <paramref name="canvasSize"/>, worked out from its parents' placement (shown or not).</summary>
    public static UiRect Place(RectTransform widget, Vector2 canvasSize) => PlaceWithin(widget.Transform, canvasSize).Rect;

    /// <summary>The placement of the innermost widget at or above <paramref name="transform"/>, outermost parent first; no garbage, as the view asks every frame.</summary>
    private static (UiRect Rect, Vector2 Scale) PlaceWithin(Transform? transform, Vector2 canvasSize)
    {
        if (transform == null) return (new UiRect(0f, 0f, canvasSize.X, canvasSize.Y), Vector2.One);
        var (outer, scale) = PlaceWithin(transform.Parent, canvasSize);
        return transform.Object.GetComponent<RectTransform>() is { } rect ? rect.Place(outer, scale) : (outer, scale);
    }
}

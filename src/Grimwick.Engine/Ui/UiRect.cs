/*
 * Holds the rectangle arithmetic for layout: Intersect narrows a scroll view's clip for its
 * children, and Contains decides pointer hits.
 */
using System.Numerics;

namespace Grimwick.Engine.Ui;

/// <summary>An axis-aligned rectangle in reference-layout units, y growing downwards.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public static readonly UiRect Empty = new(0f, 0f, 0f, 0f);

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public float Right => X + Width;
    public float Bottom => Y + Height;

    /// <summary>
    /// Right and bottom edges are outside, so rectangles sharing an edge never both claim a point,
    /// and zero-sized ones contain nothing.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public UiRect Intersect(UiRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        // Raising max to min stops negative sizes without overlap: X spans 0 to 10 and 20 to 30
        // give X 20, width 0.
        return FromMinMax(min, Vector2.Max(min, max));
    }

    public UiRect Offset(Vector2 delta) => this with { X = X + delta.X, Y = Y + delta.Y };
}

using System.Numerics;

namespace Grimwick.Engine.Ui;

/// <summary>A corner of a filled shape: where it is on the canvas and where it falls in the picture (0..1).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

/// <summary>The part of a rectangle a fill shows.</summary>
public static class FillGeometry
{
    private const int SegmentsPerTurn = 64;

    /// <summary>The shown strip of a horizontal or vertical fill, and the same strip of the picture.</summary>
    public static (UiRect Rect, UiRect Uv) Linear(UiRect rect, FillMethod method, float amount, int origin)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            var width = rect.Width * amount;
            var x = origin == 1 ? rect.Right - width : rect.X;
            var u = origin == 1 ? 1f - amount : 0f;
            return (rect with { X = x, Width = width }, new UiRect(u, 0f, amount, 1f));
        }
        var height = rect.Height * amount;
        // Vertical fills grow from the bottom unless the origin is 1 (the top).
        var y = origin == 1 ? rect.Y : rect.Bottom - height;
        var v = origin == 1 ? 0f : 1f - amount;
        return (rect with { Y = y, Height = height }, new UiRect(0f, v, 1f, amount));
    }

    /// <summary>
    /// A pie of the rectangle (or of the ellipse inside it) starting at twelve o'clock, as a list of
    /// triangles (three vertices each); empty at amount 0.
    /// </summary>
    public static void Radial(UiRect rect, float amount, bool clockwise, bool elliptical, List<UiVertex> into)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var sweep = amount * MathF.Tau;
        var cuts = new List<float> { 0f };
        if (elliptical)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(amount * SegmentsPerTurn));
            for (var i = 1; i < steps; i++) cuts.Add(sweep * i / steps);
        }
        else
        {
            // Corners are where the boundary bends; between them each triangle is exact.
            var half = rect.Size / 2f;
            foreach (var corner in new[] { new Vector2(half.X, -half.Y), half, new Vector2(-half.X, half.Y), -half })
            {
                var angle = AngleOf(clockwise ? corner : corner with { X = -corner.X });
                if (angle > 0f && angle < sweep) cuts.Add(angle);
            }
            cuts.Sort();
        }
        cuts.Add(sweep);

        var center = new UiVertex(rect.Center, new Vector2(0.5f, 0.5f));
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            into.Add(center);
            into.Add(BoundaryPoint(rect, cuts[i], clockwise, elliptical));
            into.Add(BoundaryPoint(rect, cuts[i + 1], clockwise, elliptical));
        }
    }

    // Angle clockwise from straight up, on a screen whose y grows downwards.
    private static float AngleOf(Vector2 offset)
    {
        var angle = MathF.Atan2(offset.X, -offset.Y);
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    private static UiVertex BoundaryPoint(UiRect rect, float angle, bool clockwise, bool elliptical)
    {
        var direction = new Vector2(MathF.Sin(angle) * (clockwise ? 1f : -1f), -MathF.Cos(angle));
        var half = rect.Size / 2f;
        Vector2 offset;
        if (elliptical)
        {
            offset = direction * half;
        }
        else
        {
            var reachX = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
            var reachY = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
            offset = direction * MathF.Min(reachX, reachY);
        }
        var uv = new Vector2(0.5f, 0.5f) + offset / rect.Size;
        return new UiVertex(rect.Center + offset, uv);
    }
}

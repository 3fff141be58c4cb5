using System.Numerics;
using Grimwick.Engine.Rendering;

namespace Grimwick.Game.Teaser;

/// <summary>Between a full-screen camera's view and points on the screen (reference units, y down).</summary>
public static class ScreenRay
{
    /// <summary>The direction from the camera through <paramref name="point"/>.</summary>
    public static Vector3 Through(Camera camera, Vector2 point, Vector2 screenSize)
    {
        var (x, y) = (2f * point.X / screenSize.X - 1f, 1f - 2f * point.Y / screenSize.Y);
        var halfHeight = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * screenSize.X / screenSize.Y;
        var t = camera.Transform;
        return Vector3.Normalize(t.Forward + t.Right * (x * halfWidth) + t.Up * (y * halfHeight));
    }

    /// <summary>Where <paramref name="world"/> shows on the screen; null when it is behind the camera.</summary>
    public static Vector2? PointOf(Camera camera, Vector3 world, Vector2 screenSize)
    {
        var t = camera.Transform;
        var offset = world - t.Position;
        var depth = Vector3.Dot(offset, t.Forward);
        if (depth <= 0f) return null;
        var halfHeight = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * screenSize.X / screenSize.Y;
        var x = Vector3.Dot(offset, t.Right) / (depth * halfWidth);
        var y = Vector3.Dot(offset, t.Up) / (depth * halfHeight);
        return new Vector2((x + 1f) * 0.5f * screenSize.X, (1f - y) * 0.5f * screenSize.Y);
    }
}

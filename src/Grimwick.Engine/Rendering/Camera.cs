using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Rendering;

/// <summary>
/// Looks down its object's forward (-Z) axis. Cameras draw in <see cref="depth"/> order, lowest
/// first, each into its <see cref="viewport"/>: fractions x, y, width, height of the window with
/// (0, 0) at the bottom left, so (0.7, 0.7, 0.3, 0.3) is a small view in the top right corner.
/// </summary>
public sealed class Camera : Component
{
    private const float MinimumDepthRange = 0.01f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClip = 0.1f;
    public float farClip = 100f;
    public Vector4 viewport = new(0f, 0f, 1f, 1f);
    public int depth;

    /// <summary>What the view is cleared to; null uses the sky colour of the scene's <see cref="RenderSettings"/>.</summary>
    public Color? clearColor;

    /// <summary>A border drawn around the view, in reference pixels; 0 draws none.</summary>
    public float frameWidth;
    public Color frameColor = new(0.1f, 0.08f, 0.06f);

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAt(position, position + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>Perspective projection to OpenGL clip space (depth -1 at the near plane, +1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var near = MathF.Max(nearClip, 0.001f);
        var far = MathF.Max(farClip, near + MinimumDepthRange);
        var fov = Math.Clamp(fieldOfView, 1f, 179f) * (MathF.PI / 180f);
        var yScale = 1f / MathF.Tan(fov / 2f);
        var xScale = yScale / MathF.Max(aspect, 1e-4f);
        return new Matrix4x4(
            xScale, 0f, 0f, 0f,
            0f, yScale, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>The view's rectangle in window pixels, measured from the top left, clamped to the window.</summary>
    public PixelRect PixelRect(int windowWidth, int windowHeight)
    {
        var x0 = Math.Clamp(viewport.X, 0f, 1f);
        var y0 = Math.Clamp(viewport.Y, 0f, 1f);
        var x1 = Math.Clamp(viewport.X + viewport.Z, 0f, 1f);
        var y1 = Math.Clamp(viewport.Y + viewport.W, 0f, 1f);
        var left = (int)MathF.Round(x0 * windowWidth);
        var right = (int)MathF.Round(x1 * windowWidth);
        var top = (int)MathF.Round((1f - y1) * windowHeight);
        var bottom = (int)MathF.Round((1f - y0) * windowHeight);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}

/// <summary>A rectangle of window pixels; Y grows downwards from the top edge.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public float Aspect => Height <= 0 ? 1f : Width / (float)Height;
}

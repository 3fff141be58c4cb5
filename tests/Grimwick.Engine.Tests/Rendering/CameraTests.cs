/*
 * Checks a camera's projection matrix, view matrix and viewport rectangle against values worked
 * out by hand. MakeCamera puts each camera in a world of its own, and ToDevice carries a
 * view-space point through the projection to the -1..1 cube. View space looks down -Z, so points
 * ahead have negative z. The comparer at the end gives vector equality a tolerance and also serves
 * other rendering tests.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 eulerDegrees)
    {
        var obj = new World().CreateObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = eulerDegrees;
        return obj.AddComponent<Camera>();
    }

    private static Vector3 ToDevice(Vector3 viewPoint, Matrix4x4 projection)
    {
        // The point is multiplied as a row vector, and the division by W gives the perspective. W
        // is zero for a point level with the eye, so pass only points in front of it.
        var clip = Vector4.Transform(new Vector4(viewPoint, 1f), projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory]
    [InlineData(60f, 16f / 9f, 0.1f, 100f)]
    [InlineData(90f, 1f, 0.5f, 30f)]
    [InlineData(40f, 0.5f, 0.05f, 1f)]
    public void Projection_puts_the_clip_planes_and_view_edges_on_the_unit_cube(float fov, float aspect, float near, float far)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        (camera.fieldOfView, camera.nearClip, camera.farClip) = (fov, near, far);
        var projection = camera.ProjectionMatrix(aspect);

        Assert.Equal(-1f, ToDevice(new Vector3(0f, 0f, -near), projection).Z, 3);
        Assert.Equal(1f, ToDevice(new Vector3(0f, 0f, -far), projection).Z, 3);

        var depth = (near + far) / 2f;
        // The field of view is the full vertical angle in degrees, so dividing by 360 gives half
        // of it in radians. With 90 degrees, near 0.5 and far 30, depth is 15.25 and the tangent
        // 1, so the view's top edge is 15.25 up.
        var halfHeight = depth * MathF.Tan(fov * MathF.PI / 360f);
        Assert.Equal(1f, ToDevice(new Vector3(0f, halfHeight, -depth), projection).Y, 3);
        Assert.Equal(-1f, ToDevice(new Vector3(-halfHeight * aspect, 0f, -depth), projection).X, 3);
    }

    [Fact]
    public void Projection_stays_finite_when_the_far_plane_is_not_beyond_the_near_plane()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        (camera.nearClip, camera.farClip) = (2f, 1f);
        var m = camera.ProjectionMatrix(16f / 9f);
        foreach (var value in new[] { m.M11, m.M22, m.M33, m.M34, m.M43 })
            Assert.True(float.IsFinite(value), $"projection has {value}");
    }

    [Fact]
    public void View_matrix_sees_what_the_turned_camera_faces()
    {
        // Turned 90 degrees to the left, the camera at (1, 2, 3) looks along -X.
        var camera = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f));
        var view = camera.ViewMatrix;

        // The point lies 5 m along -X, the way the camera faces, so it must land at view z = -5
        // with no sideways offset.
        var ahead = Vector3.Transform(new Vector3(-4f, 2f, 3f), view);
        Assert.Equal(new Vector3(0f, 0f, -5f), ahead, new Vector3Comparer(1e-4f));
        var toItsRight = Vector3.Transform(new Vector3(1f, 2f, 1f), view); // its right is world -Z
        Assert.True(toItsRight.X > 1.9f, $"a point on the camera's right is at view x {toItsRight.X}");
        var above = Vector3.Transform(new Vector3(1f, 5f, 3f), view);
        Assert.True(above.Y > 2.9f, $"a point above is at view y {above.Y}");
    }

    /// <summary>
    /// Pixels count from the top, so the top row is 720 * (1 - y - h): for y = 0.5 and h = 0.3 that
    /// is 144. Clamping cuts both ends: x from -0.2 to 0.3 keeps 0 to 0.3, which is 384 pixels.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 1280, 720)]
    [InlineData(0.7f, 0.7f, 0.3f, 0.3f, 896, 0, 384, 216)] // top right corner: y counts from the bottom
    [InlineData(0f, 0f, 0.5f, 0.5f, 0, 360, 640, 360)]
    [InlineData(0f, 0.5f, 0.3f, 0.3f, 0, 144, 384, 216)]
    [InlineData(-0.2f, 0.9f, 0.5f, 0.5f, 0, 0, 384, 72)] // clamped to the window
    [InlineData(1.2f, 0f, 0.5f, 1f, 1280, 0, 0, 720)] // entirely outside: empty
    public void Viewport_fractions_become_window_pixels(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.viewport = new Vector4(x, y, w, h);
        Assert.Equal(new PixelRect(px, py, pw, ph), camera.PixelRect(1280, 720));
    }

    [Fact]
    public void An_empty_viewport_reports_itself_empty()
    {
        // One side of zero is enough to be empty, even with a height of 720.
        Assert.True(new PixelRect(1280, 0, 0, 720).IsEmpty);
        Assert.False(new PixelRect(0, 0, 1, 1).IsEmpty);
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors within the tolerance count as equal but may differ in every bit, so only a constant
    /// hash keeps equal values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

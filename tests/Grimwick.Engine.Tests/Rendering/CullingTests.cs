using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Rendering;

public class CullingTests
{
    /// <summary>A 60-degree camera at the origin looking down -Z, seeing from 0.1 to 50 metres.</summary>
    private static Frustum ViewFromOrigin()
    {
        var camera = new World().CreateObject("Camera").AddComponent<Camera>();
        (camera.fieldOfView, camera.nearClip, camera.farClip) = (60f, 0.1f, 50f);
        return Frustum.FromViewProjection(camera.ViewMatrix * camera.ProjectionMatrix(16f / 9f));
    }

    private static Bounds Box(float x, float y, float z, float size = 1f) =>
        new(new Vector3(x, y, z) - new Vector3(size / 2f), new Vector3(x, y, z) + new Vector3(size / 2f));

    [Theory]
    [InlineData(0f, 0f, -5f, true)]    // straight ahead
    [InlineData(0f, 0f, 5f, false)]    // behind
    [InlineData(0f, 0f, -60f, false)]  // beyond the far plane
    [InlineData(-20f, 0f, -5f, false)] // far off to the left
    [InlineData(0f, 10f, -5f, false)]  // above the view
    [InlineData(-5.4f, 0f, -5f, true)] // sticks into the view across the left edge
    [InlineData(0f, 0f, 0f, true)]     // around the eye, across the near plane
    [InlineData(0f, 0f, -50.3f, true)] // across the far plane
    [InlineData(0f, 0f, -0.15f, true, 0.04f)] // a crumb just past the near plane (GL depth runs -1..1)
    [InlineData(0f, 0f, -0.05f, false, 0.04f)] // and one just before it
    public void Boxes_are_kept_when_any_part_is_in_view(float x, float y, float z, bool visible, float size = 1f)
    {
        Assert.Equal(visible, ViewFromOrigin().Intersects(Box(x, y, z, size)));
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 4f, true)]   // a lamp behind the camera whose light reaches into view
    [InlineData(0f, 0f, 10f, 4f, false)] // one whose light stops short of the view
    [InlineData(0f, 0f, -20f, 1f, true)]
    public void Light_spheres_are_kept_when_their_reach_touches_the_view(float x, float y, float z, float radius, bool visible)
    {
        Assert.Equal(visible, ViewFromOrigin().Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Transformed_bounds_enclose_every_moved_corner()
    {
        var unit = Box(0f, 0f, 0f);
        var placement = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(10f, 0f, -3f);
        var moved = unit.Transformed(placement);

        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            var p = Vector3.Transform(corner, placement);
            Assert.True(Vector3.Distance(Vector3.Clamp(p, moved.Min, moved.Max), p) < 1e-4f, $"corner {p} outside {moved}");
        }
        Assert.Equal(new Vector3(10f, 0f, -3f), moved.Center, new Vector3Comparer(1e-4f));
        // Tight: a 2x1 footprint turned by 45 degrees spans 1.5 * sqrt(2) on X and Z.
        Assert.Equal(1.5f * MathF.Sqrt(2f), moved.Max.X - moved.Min.X, 3);
        Assert.Equal(1f, moved.Max.Y - moved.Min.Y, 3);
    }
}

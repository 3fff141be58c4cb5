/*
 * Measures the geometry that draws partly filled images, using a 100 by 100 square so that shares
 * turn into easy numbers. Radial fills append triangles to a list and are judged by total area or
 * by where the vertices lie; linear fills return a rectangle and its matching texture part.
 */
using System.Numerics;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Tests.Ui;

public class FillTests
{
    private static readonly UiRect Square = new(0f, 0f, 100f, 100f);

    /// <summary>
    /// Takes three vertices per triangle and sums half the absolute cross product of two sides, so
    /// winding does not matter and an empty list gives 0. Overlapping triangles would count twice
    /// and show up as too much area.
    /// </summary>
    private static float Area(List<UiVertex> v)
    {
        var area = 0f;
        for (var i = 0; i < v.Count; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        return area;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2500f)]
    [InlineData(1f, 10000f)]
    public void Radial_fill_covers_its_share_of_the_square(float amount, float expectedArea)
    {
        var vertices = new List<UiVertex>();
        FillGeometry.Radial(Square, amount, clockwise: true, elliptical: false, vertices);
        Assert.Equal(expectedArea, Area(vertices), 1);
        Assert.Equal(0, vertices.Count % 3);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void A_quarter_pie_lies_in_the_upper_quarter_on_its_turning_side(bool clockwise, float side)
    {
        var vertices = new List<UiVertex>();
        FillGeometry.Radial(Square, 0.25f, clockwise, elliptical: false, vertices);
        Assert.All(vertices, v =>
        {
            // The centre is at 50. Multiplying by side turns the one check into X >= 50 for
            // clockwise and X <= 50 for the other way.
            Assert.True((v.Position.X - 50f) * side >= -1e-3f);
            Assert.True(v.Position.Y <= 50f + 1e-3f);
        });
    }

    [Fact]
    public void Elliptical_full_fill_approaches_the_disc()
    {
        var vertices = new List<UiVertex>();
        FillGeometry.Radial(Square, 1f, true, elliptical: true, vertices);
        // A polygon inscribed in the circle of radius 50 stays below its area of about 7854, hence
        // the bare upper bound. The 99% floor asks for about 26 even segments or more.
        Assert.InRange(Area(vertices), MathF.PI * 2500f * 0.99f, MathF.PI * 2500f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 75f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 75f, 100f, 25f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 0f, 100f, 25f)]
    public void Linear_fill_shows_the_strip_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var (rect, uv) = FillGeometry.Linear(Square, method, 0.25f, origin);
        // A quarter of the side is 25, so a strip from the far edge starts at 75. The texture part
        // is the same strip over 100, which crops the picture instead of squeezing it.
        Assert.Equal(new UiRect(x, y, w, h), rect);
        Assert.Equal(new UiRect(x / 100f, y / 100f, w / 100f, h / 100f), uv);
    }

    [Fact]
    public void Fill_amounts_outside_zero_to_one_are_clamped()
    {
        var (rect, _) = FillGeometry.Linear(Square, FillMethod.Horizontal, 1.7f, 0);
        Assert.Equal(Square, rect);
    }
}

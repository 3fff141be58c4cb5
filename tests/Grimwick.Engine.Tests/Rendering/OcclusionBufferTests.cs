/*
 * Checks the occlusion buffer, which decides whether a box is hidden behind other boxes as seen
 * from the eye. Looking follows the order of calls the buffer needs: Begin with the combined
 * matrix and the eye, then AddOccluder for each wall, and only then IsVisible. The expected
 * answers follow from comparing how far sideways or up an edge lies for each metre of depth.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;

namespace Grimwick.Engine.Tests.Rendering;

public class OcclusionBufferTests
{
    // The eye at the origin looks down -Z; a wall 4 m ahead, 6 m wide and 3 m tall, 0.2 m thick.
    private static readonly Bounds Wall = new(new Vector3(-3f, -1.5f, -4.2f), new Vector3(3f, 1.5f, -4f));

    private static OcclusionBuffer Looking(Vector3 eye, Vector3 target, params Bounds[] occluders)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 100f);
        // 64 by 36 has the same 16:9 shape as the projection.
        var buffer = new OcclusionBuffer(64, 36);
        buffer.Begin(view * projection, eye);
        foreach (var occluder in occluders) buffer.AddOccluder(occluder);
        return buffer;
    }

    private static Bounds Box(float x, float y, float z, float half = 0.5f) => new(new Vector3(x, y, z) - new Vector3(half), new Vector3(x, y, z) + new Vector3(half));

    /// <summary>
    /// The wall's side edge is at 3 / 4 = 0.75 m per metre of depth. The box at x = 6.5 reaches 7 /
    /// 7.5 = 0.93, so part of it shows. Likewise the tall box reaches 2.7 / 4.5 = 0.6 against the
    /// wall's top at 1.5 / 4 = 0.375.
    /// </summary>
    public static TheoryData<string, Bounds, bool> BoxesAroundTheWall => new()
    {
        { "right behind it", Box(0f, 0f, -8f), false },
        { "far behind it", Box(1f, 0f, -30f, 2f), false },
        { "in front of it", Box(0f, 0f, -2f), true },
        { "peeking out past its edge", Box(6.5f, 0f, -8f), true },
        { "behind it but taller than it reaches", Box(0f, 2.2f, -5f), true },
        { "the wall itself", Wall, true },
        { "around the eye", Box(0f, 0f, 0f), true },
    };

    [Theory]
    [MemberData(nameof(BoxesAroundTheWall))]
    public void A_wall_hides_only_what_lies_wholly_behind_it(string where, Bounds box, bool visible)
    {
        var buffer = Looking(Vector3.Zero, -Vector3.UnitZ, Wall);

        Assert.True(buffer.IsVisible(box) == visible, $"a box {where} should be {(visible ? "visible" : "hidden")}");
    }

    [Fact]
    public void A_doorway_between_two_wall_pieces_shows_what_is_behind_it()
    {
        // The gap is 1 m wide at 4 m, which opens to more than 2 m at a depth of 10 m, so the 0.6
        // m box in the middle is seen whole.
        var left = new Bounds(new Vector3(-6f, -1.5f, -4.2f), new Vector3(-0.5f, 1.5f, -4f));
        var right = new Bounds(new Vector3(0.5f, -1.5f, -4.2f), new Vector3(6f, 1.5f, -4f));
        var buffer = Looking(Vector3.Zero, -Vector3.UnitZ, left, right);

        Assert.True(buffer.IsVisible(Box(0f, 0f, -10f, 0.3f)), "seen through the doorway");
        Assert.False(buffer.IsVisible(Box(-3f, 0f, -10f, 0.3f)), "behind the left piece");
    }

    [Fact]
    public void A_side_wall_running_past_the_eye_still_hides_the_room_beyond_it()
    {
        // A wall to the left that runs from behind the eye to well ahead: cut at the near plane, not dropped.
        var sideWall = new Bounds(new Vector3(-2.2f, -1.5f, -20f), new Vector3(-2f, 1.5f, 5f));
        // The eye looks 45 degrees to the left, so that the wall and both boxes are in view. The
        // wall lies at x = -2 to -2.2, between the two boxes.
        var buffer = Looking(Vector3.Zero, new Vector3(-1f, 0f, -1f), sideWall);

        Assert.False(buffer.IsVisible(Box(-6f, 0f, -4f)), "the room on the other side of the wall");
        Assert.True(buffer.IsVisible(Box(-1f, 0f, -4f)), "on the eye's side of the wall");
    }

    [Fact]
    public void With_no_occluders_everything_is_visible_and_a_fresh_view_forgets_the_last()
    {
        var buffer = Looking(Vector3.Zero, -Vector3.UnitZ, Wall);
        Assert.False(buffer.IsVisible(Box(0f, 0f, -8f)));

        // The same view is begun again without the wall, so only the forgotten occluder can change
        // the answer.
        buffer.Begin(Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 100f), Vector3.Zero);

        Assert.True(buffer.IsVisible(Box(0f, 0f, -8f)));
    }
}

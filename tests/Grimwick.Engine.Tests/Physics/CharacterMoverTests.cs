/*
 * Checks how a character mover meets floors, walls, stairs and ledges. Each test adds boxes to a
 * scene that already has a floor with its top at y = 0, places a walker by its feet, and moves it,
 * mostly through Walk. Expected resting places are the face of an obstacle plus 0.4, the distance
 * the walker's centre keeps from a wall.
 */
using System.Numerics;
using Grimwick.Engine.Physics;

namespace Grimwick.Engine.Tests.Physics;

public sealed class CharacterMoverTests
{
    /// <summary>
    /// A constant downward speed, not an acceleration: each frame moves the walker down by this
    /// times the frame time, which keeps pressing it onto the ground.
    /// </summary>
    private const float Drift = -9.8f;
    private readonly PhysicsScene _scene = new();

    public CharacterMoverTests() => _scene.Floor();

    /// <summary>Walks for a while the way a player controller does: velocity times frame time, plus the downward drift.</summary>
    private void Walk(CharacterMover mover, Vector3 velocity, float seconds, float dt, Action? afterEachFrame = null)
    {
        for (var t = 0f; t < seconds; t += dt)
        {
            mover.Move(new Vector3(velocity.X * dt, Drift * dt, velocity.Z * dt));
            _scene.Step(dt);
            afterEachFrame?.Invoke();
        }
    }

    [Fact]
    public void Stands_on_the_floor_and_reports_ground()
    {
        var mover = _scene.Walker(new Vector3(0f, 0.5f, 0f));
        Walk(mover, Vector3.Zero, 0.5f, 1f / 60f);

        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
    }

    [Fact]
    public void Slides_along_a_wall_when_walking_into_it_at_an_angle()
    {
        _scene.Box("Wall", new Vector3(0f, 1.5f, -2f), new Vector3(20f, 3f, 0.2f));
        var mover = _scene.Walker(Vector3.Zero);
        Walk(mover, new Vector3(3f, 0f, -3f), 1f, 1f / 60f);

        var p = mover.Transform.Position;
        // The wall is 0.2 thick and centred on z = -2, so its near face is at -1.9 and the walker
        // stops at -1.5. Sideways it could cover 3 units in the second; the check below allows
        // some loss.
        Assert.Equal(-1.9f + 0.4f, p.Z, 2);
        Assert.True(p.X > 2.5f, $"should have slid along the wall, got x = {p.X}");
        Assert.True((mover.LastFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Stops_in_a_corner_without_entering_either_wall()
    {
        _scene.Box("North", new Vector3(0f, 1.5f, -2f), new Vector3(10f, 3f, 0.2f));
        _scene.Box("East", new Vector3(2f, 1.5f, 0f), new Vector3(0.2f, 3f, 10f));
        var mover = _scene.Walker(Vector3.Zero);
        // The east wall stops it first, after 1.5 units at speed 4. It then has to slide north 1.5
        // units at speed 1, which takes 1.5 of the 2 seconds.
        Walk(mover, new Vector3(4f, 0f, -1f), 2f, 1f / 60f);

        var p = mover.Transform.Position;
        Assert.Equal(2f - 0.1f - 0.4f, p.X, 2);
        Assert.Equal(-2f + 0.1f + 0.4f, p.Z, 2);
    }

    /// <summary>
    /// At 20 frames per second a single move covers 9 / 20 = 0.45 units, more than four times the
    /// wall's thickness of 0.1, so checking only the end position of a move would miss the wall.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Never_passes_a_thin_wall_at_sprint_speed(int framesPerSecond)
    {
        _scene.Box("Wall", new Vector3(0f, 1.5f, -3f), new Vector3(10f, 3f, 0.1f));
        var mover = _scene.Walker(Vector3.Zero);
        var dt = 1f / framesPerSecond;
        // Checking after each frame catches a walker that passes through and is later pushed back,
        // which the final position alone would hide.
        Walk(mover, new Vector3(0f, 0f, -9f), 2f, dt,
            () => Assert.True(mover.Transform.Position.Z > -3f + 0.05f, $"went through at z = {mover.Transform.Position.Z}"));

        Assert.Equal(-3f + 0.05f + 0.4f, mover.Transform.Position.Z, 2);
    }

    [Fact]
    public void One_long_hitch_frame_does_not_carry_it_through_a_wall()
    {
        _scene.Box("Wall", new Vector3(0f, 1.5f, -1.5f), new Vector3(10f, 3f, 0.1f));
        var mover = _scene.Walker(Vector3.Zero);
        // A single move of 3 units aims well past a wall 1.5 away, with the downward part included
        // as in an ordinary frame.
        mover.Move(new Vector3(0f, -0.5f, -3f));
        Assert.True(mover.Transform.Position.Z > -1.5f, $"went through at z = {mover.Transform.Position.Z}");
    }

    /// <summary>A flight of <paramref name="count"/> steps rising along -Z from z = -1, each <paramref name="rise"/> high and 0.3 deep.</summary>
    private void BuildStairs(int count, float rise)
    {
        // Each step is a solid block from the floor up to its own top, so there are no gaps
        // beneath. With a rise of 0.2, step 0 spans z -1 to -1.3 with its top at 0.2, and step 9
        // ends at z = -4 with its top at 2, level with the landing.
        for (var i = 0; i < count; i++)
        {
            var top = rise * (i + 1);
            _scene.Box($"Step{i}", new Vector3(0f, top / 2f, -1f - 0.3f * i - 0.15f), new Vector3(2f, top, 0.3f));
        }
    }

    [Fact]
    public void Climbs_stairs_and_comes_back_down()
    {
        BuildStairs(count: 10, rise: 0.2f);
        _scene.Box("Landing", new Vector3(0f, 1f, -6f), new Vector3(2f, 2f, 4f));
        var mover = _scene.Walker(Vector3.Zero);

        // Two seconds at speed 3 would reach z = -6 unhindered. Requiring z below -4.5 proves the
        // walker got past the last step and onto the landing while allowing for some delay on the
        // stairs.
        Walk(mover, new Vector3(0f, 0f, -3f), 2f, 1f / 60f);
        Assert.Equal(2f, mover.Transform.Position.Y, 1);
        Assert.True(mover.Transform.Position.Z < -4.5f);
        Assert.True(mover.IsGrounded);

        Walk(mover, new Vector3(0f, 0f, 3f), 3f, 1f / 60f);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
        Assert.True(mover.Transform.Position.Z > 0f);
    }

    [Fact]
    public void A_ledge_higher_than_the_step_height_blocks_it()
    {
        // The top is at 0.6 and the front face at z = -1, so a blocked walker stays at floor
        // height and stops at z = -0.6.
        _scene.Box("Ledge", new Vector3(0f, 0.3f, -2f), new Vector3(4f, 0.6f, 2f));
        var mover = _scene.Walker(Vector3.Zero);
        Walk(mover, new Vector3(0f, 0f, -3f), 2f, 1f / 60f);

        Assert.Equal(0f, mover.Transform.Position.Y, 2);
        Assert.Equal(-1f + 0.4f, mover.Transform.Position.Z, 2);
    }

    [Fact]
    public void Walking_off_an_edge_leaves_the_ground_and_drifts_down()
    {
        _scene.Box("Table", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        var mover = _scene.Walker(new Vector3(0f, 1f, 0f));
        Walk(mover, Vector3.Zero, 0.1f, 1f / 60f);
        Assert.True(mover.IsGrounded);

        // The walk covers 1.8 units and the table ends at x = 1, so the walker clears the edge
        // even with its 0.4 radius. The drift could lower it almost 6 units in that time, enough
        // for the drop of 1.
        Walk(mover, new Vector3(3f, 0f, 0f), 0.6f, 1f / 60f);
        Assert.Equal(0f, mover.Transform.Position.Y, 2);
        Assert.True(mover.IsGrounded);
    }
}

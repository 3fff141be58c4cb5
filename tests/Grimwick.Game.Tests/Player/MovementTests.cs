/*
 * Drives the player with simulated sticks and checks where the body, the camera rig and the
 * footsteps end up. Each test holds a stick, steps simulated time and compares positions or angles
 * with speed multiplied by time: 5 units a second walking, 9 sprinting, 100 degrees a second
 * turning. Ahead is -Z, so walking forward makes Z negative. The tutorial tests put a trigger
 * volume in the walking path and read the stored preference or the look speed afterwards.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Physics;
using Grimwick.Game.Core;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Player;

public sealed class MovementTests : PlayerFixture
{
    private static readonly Vector2 Up = new(0f, 1f), Back = new(0f, -1f), Right = new(1f, 0f), Left = new(-1f, 0f);

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, -1f)]    // facing ahead (-Z), stick up: ahead
    [InlineData(0f, 1f, 0f, 1f, 0f)]     // stick right: to the right (+X)
    [InlineData(90f, 0f, 1f, -1f, 0f)]   // turned a quarter left, stick up: towards -X
    [InlineData(180f, 0f, -1f, 0f, -1f)] // turned round, stick back: towards -Z again
    public void Walks_where_the_camera_faces(float rigYaw, float stickX, float stickY, float expectX, float expectZ)
    {
        // The walking direction is taken relative to the rig's yaw, so the rig is turned before
        // the stick is held.
        Rig.Transform.LocalEulerAngles = new Vector3(0f, rigYaw, 0f);
        HoldStick(new Vector2(stickX, stickY));
        StepSeconds(1);

        var moved = Body.Transform.Position with { Y = 0f };
        // One second at 5 units a second, with 0.3 of slack. For a yaw of 90 and the stick up, the
        // expected X is -1 * 5 = -5.
        Assert.Equal(expectX * 5f, moved.X, 0.3f);
        Assert.Equal(expectZ * 5f, moved.Z, 0.3f);
        Assert.Equal(0f, Body.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void The_body_turns_towards_the_walking_direction_the_camera_does_not()
    {
        HoldStick(Right);
        StepSeconds(3);

        var facing = Body.Transform.Find("Cocoon")!.Forward;
        // An X above 0.8 puts the facing within about 37 degrees of +X, leaving room for a turn
        // that has not quite finished.
        Assert.True(facing.X > 0.8f, $"body faces {facing}");
        Assert.Equal(Vector3.Zero, Rig.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Sprinting_runs_ahead_whatever_the_stick_says()
    {
        StepFrames(1);
        Walker.SprintStart();
        HoldStick(Left);
        StepSeconds(1);

        // The stick points left, yet the run covers 9 units along -Z and X stays at zero, so the
        // sprint overrides the stick's direction.
        Assert.Equal(-9f, Body.Transform.Position.Z, 0.4f);
        Assert.Equal(0f, Body.Transform.Position.X, 0.05f);

        Walker.SprintEnd();
        // The speed after a sprint is 3, not the 5 the player starts with.
        Assert.Equal(3f, Walker.movementSpeed);
        Assert.False(Walker.isSprint);
    }

    [Fact]
    public void Walls_stop_the_body()
    {
        var wall = World.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, -2f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 3f, 0.2f);
        HoldStick(Up);
        StepSeconds(2);

        // The wall's near face is at -2 + 0.1 = -1.9. The body's centre must stay 0.4 short of it,
        // at -1.5, with 0.05 of tolerance. Unblocked, two seconds of walking would reach about z =
        // -10.
        Assert.InRange(Body.Transform.Position.Z, -1.9f + 0.4f - 0.05f, 0f);
    }

    [Theory]
    [InlineData(false, false)] // stepping back from standing still stays silent
    [InlineData(true, true)]   // stepping back out of a forward walk keeps the steps going
    public void Footsteps_follow_the_stick(bool walkForwardFirst, bool expectSteps)
    {
        var steps = Body.AddComponent<AudioSource>();
        steps.loop = true;
        // Starts switched off, so an enabled source later on can be put down to the walking code.
        steps.Enabled = false;
        StepFrames(1);
        if (walkForwardFirst)
        {
            HoldStick(Up);
            StepFrames(10);
        }
        HoldStick(Back);
        StepFrames(10);
        Assert.Equal(expectSteps, steps.Enabled);

        ReleaseSticks();
        StepFrames(2);
        Assert.False(steps.Enabled);
    }

    [Fact]
    public void Looking_turns_the_rig_and_tilts_no_more_than_40_degrees()
    {
        HoldStick(Vector2.Zero, new Vector2(1f, 1f));
        StepSeconds(2);
        var up = Rig.Transform.LocalEulerAngles;
        Assert.Equal(40f, up.X, 0.01f);
        // Two seconds at 100 degrees make 200 degrees to the right, and yaw grows to the left, so
        // it reads 360 - 200 = 160.
        Assert.Equal(360f - 200f, up.Y, 2f); // 100 degrees a second to the right

        HoldStick(Vector2.Zero, new Vector2(0f, -1f));
        StepSeconds(2);
        // Angles are reported from 0 to 360, so 40 degrees of tilt the other way reads as 320.
        Assert.Equal(320f, Rig.Transform.LocalEulerAngles.X, 0.01f);
    }

    /// <summary>
    /// Pitches below 180 are capped at 40 and those above 180 are raised to at least 320. So 179
    /// falls to 40 while 181 goes to 320, and 10 or 330 pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(40.5f, 40f)]
    [InlineData(179f, 40f)]
    [InlineData(181f, 320f)]
    [InlineData(319f, 320f)]
    [InlineData(330f, 330f)]
    public void Tilt_clamp(float pitch, float expected) => Assert.Equal(expected, CameraFollowExample.ClampTilt(pitch));

    [Fact]
    public void Frozen_player_neither_walks_nor_turns_but_can_still_tilt_and_is_released_to_the_start_speeds()
    {
        StepFrames(1);
        Controls.StopPlayerMovementRotation();
        HoldStick(Up, new Vector2(1f, 1f));
        StepSeconds(0.2);

        Assert.Equal(0f, Body.Transform.Position.Z, 0.01f);
        Assert.Equal(0f, Rig.Transform.LocalEulerAngles.Y, 0.01f);
        // Over 20 degrees in 0.2 s although turning is frozen: tilt does not depend on the speed
        // that the freeze takes away.
        Assert.True(Rig.Transform.LocalEulerAngles.X > 20f);

        Controls.ResumePlayerMovementRotation();
        Assert.Equal((5f, 100f), (Walker.movementSpeed, Look.RotationSpeed));
        StepSeconds(0.5);
        // Half a second at 5 units a second gives about 2.5 units; passing -1 is enough to prove
        // the release.
        Assert.True(Body.Transform.Position.Z < -1f);
    }

    [Fact]
    public void Lifting_the_finger_off_the_look_pad_stops_turning()
    {
        HoldStick(Vector2.Zero, new Vector2(1f, 0f));
        StepFrames(10);
        Assert.True(Look.isFingerDown);
        ReleaseSticks();
        // Gives the release two frames to take effect before the yaw is recorded, since the later
        // comparison is exact.
        StepFrames(2);
        var yaw = Rig.Transform.LocalEulerAngles.Y;
        StepFrames(10);
        Assert.False(Look.isFingerDown);
        Assert.Equal(yaw, Rig.Transform.LocalEulerAngles.Y);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_forward_tutorial_volume_freezes_turning_once(int storedForwardTutorial, bool expectFrozen)
    {
        // Stored before the walk, because the value decides what happens on entering: 0 freezes
        // turning and switches the volume off, 1 does neither.
        PreferenceManager.setForwardTutorialValue(storedForwardTutorial);
        var volume = World.CreateObject("ForwardTutorial");
        volume.Tag = Constant.TAG.FORWARD_TUTORIAL;
        volume.Transform.Position = new Vector3(0f, 1f, -2f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4f, 2f, 1f);
        HoldStick(Up);
        // The volume spans z from -2.5 to -1.5, and a second of walking is enough to reach it.
        StepSeconds(1);

        Assert.Equal(expectFrozen, Look.RotationSpeed == 0f);
        Assert.Equal(!expectFrozen, volume.ActiveSelf);
    }

    [Fact]
    public void The_end_of_the_forward_tutorial_is_stored()
    {
        var volume = World.CreateObject("HideForwardTutorial");
        volume.Tag = Constant.TAG.HIDE_FORWARD_TUTORIAL;
        volume.Transform.Position = new Vector3(0f, 1f, -2f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4f, 2f, 1f);
        HoldStick(Up);
        StepSeconds(1);

        // The stored 1 is the value with which the forward volume no longer freezes turning.
        Assert.Equal(1, PreferenceManager.getForwardTutorialValue());
    }
}

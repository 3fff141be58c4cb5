/*
 * Checks when the teacher's eyes notice the player: range, walls, hiding, the on and off switches,
 * and how often they look. The player starts 15 units away, out of range, and tests move them into
 * view with PlacePlayer. Looking happens in steps of 0.2 s, so most waits are 0.22 s, which is
 * long enough for one check. A sighting sets foundPlayer, puts the controller on alert and starts
 * the sound cues.
 */
using System.Numerics;
using Grimwick.Game.Enemy;
using static Grimwick.Game.Tests.Enemy.TeacherScene;

namespace Grimwick.Game.Tests.Enemy;

public sealed class SightTests
{
    private readonly TeacherScene _scene = new(V(0, 0, 0), V(0, 0, -15));

    private void PlacePlayer(Vector3 at) => _scene.Player.Transform.Position = at;

    [Theory]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    [InlineData(12f, false)]
    public void She_spots_a_player_in_plain_view_within_a_fifth_of_a_second_only_inside_her_range(float distance, bool spotted)
    {
        _scene.Run(0.5f);
        _scene.Agent.Enabled = false; // keep her still: only the sight check is under test
        PlacePlayer(V(0, 0, -distance));

        _scene.Run(0.22f);

        Assert.Equal(spotted, _scene.Eyes.foundPlayer);
        Assert.Equal(spotted, _scene.Controller.isAlert);
    }

    [Fact]
    public void The_chase_stinger_starts_seven_tenths_of_a_second_after_a_sighting_even_if_looking_stops()
    {
        var stinger = _scene.Teacher.AddComponent<Grimwick.Engine.Audio.AudioSource>();
        stinger.playOnAwake = false;
        stinger.clip = Grimwick.Engine.Audio.SoundLibrary.Get("heartbeat");
        stinger.loop = true;
        _scene.Eyes.chaseSound = stinger;
        var cue = _scene.World.CreateObject("Spotted!");
        cue.SetActive(false);
        _scene.Eyes.detectionSound = cue;
        _scene.Run(0.5f);
        _scene.Agent.Enabled = false;

        PlacePlayer(V(0, 0, -5));
        _scene.RunUntil(() => _scene.Eyes.foundPlayer, 0.5f);
        Assert.True(cue.ActiveSelf);
        // Stopping hides the cue at once, but the stinger already scheduled still starts: silent
        // after 0.6 s, playing after 0.75 s.
        _scene.Eyes.StopLookingForTarget();
        Assert.False(cue.ActiveSelf);
        _scene.Run(0.6f);
        Assert.False(stinger.IsPlaying);

        _scene.Run(0.15f);
        Assert.True(stinger.IsPlaying);
    }

    [Fact]
    public void A_wall_hides_the_player_until_they_step_into_view()
    {
        // Covers x from -2 to 2 at z = -3. The line to (0, 0, -6) runs into it, while the line to
        // (5, 0, -6) passes at x = 2.5, just beyond its end and still within range at about 7.8
        // units.
        _scene.AddWall(V(0, 1.5f, -3), V(4, 3, 0.3f));
        PlacePlayer(V(0, 0, -6));
        _scene.Run(2f);
        Assert.False(_scene.Eyes.foundPlayer);

        PlacePlayer(V(5, 0, -6));
        _scene.Run(0.22f);
        Assert.True(_scene.Eyes.foundPlayer);
    }

    [Fact]
    public void The_check_runs_five_times_a_second_not_every_frame()
    {
        _scene.Run(0.5f);
        _scene.Agent.Enabled = false;
        var delays = new List<float>();
        // Each trial restarts the looking and then waits 0 to 0.25 s longer than the one before
        // the first, so the player appears at different moments between two checks.
        for (var trial = 0; trial < 6; trial++)
        {
            _scene.Eyes.StopLookingForTarget();
            PlacePlayer(V(0, 0, -15));
            _scene.Run(0.3f);
            _scene.Controller.isAlert = false;
            _scene.Eyes.StartLookingForTarget();
            _scene.Run(0.05f * trial);
            PlacePlayer(V(0, 0, -5));
            delays.Add(_scene.RunUntil(() => _scene.Eyes.foundPlayer, 1f));
        }

        Assert.All(delays, d => Assert.True(d <= 0.2f + 2 * Frame, $"spotted after {d} s"));
        // With a check on every frame all delays would be a frame or two; one above four frames
        // rules that out.
        Assert.Contains(delays, d => d > 4 * Frame);
    }

    [Fact]
    public void The_class_wide_switch_stops_every_check_and_a_started_eye_clears_it()
    {
        _scene.Run(0.5f);
        // The flag is static, so it stops eyes that were already running. A new AlertComponent
        // clears it when it starts, and also finds the player as its target by itself.
        AlertComponent.deactive = true;
        PlacePlayer(V(0, 0, -5));
        _scene.Run(1f);
        Assert.False(_scene.Eyes.foundPlayer);

        var second = _scene.World.CreateObject("SecondEyes").AddComponent<AlertComponent>();
        _scene.Run(Frame);
        Assert.False(AlertComponent.deactive);
        Assert.Same(_scene.Player, second.target);
    }

    [Fact]
    public void A_hiding_player_is_not_seen_and_a_stopped_check_stays_stopped()
    {
        _scene.Run(0.5f);
        _scene.Eyes.hidePlayer = true;
        PlacePlayer(V(0, 0, -5));
        _scene.Run(1f);
        Assert.False(_scene.Controller.isAlert);

        _scene.Eyes.hidePlayer = false;
        // The player is now visible and in range, so only the stopped check keeps the alert off.
        _scene.Eyes.StopLookingForTarget();
        _scene.Run(1f);
        Assert.False(_scene.Controller.isAlert);
    }
}

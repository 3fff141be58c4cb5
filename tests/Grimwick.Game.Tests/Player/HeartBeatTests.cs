/*
 * Tests the heartbeat that grows louder and faster as the teacher comes near, and the danger
 * object that switches on when she is close. Tests place her along the x axis, step time and read
 * the volume and pitch of the audio source. The effect works only once Constant.isCinematicEnd is
 * set, so the constructor sets it after the first frame, whose start-up code would clear it again.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Player;

public sealed class HeartBeatTests : PlayerFixture
{
    private readonly AudioSource _beat;
    private readonly SceneObject _danger;
    private readonly HeartBeatEffect _heart;
    private readonly SceneObject _teacher;

    public HeartBeatTests()
    {
        _teacher = AddTeacher(new Vector3(30f, 0f, 0f)).Object;
        _beat = Body.AddComponent<AudioSource>();
        _danger = World.CreateObject("Danger");
        _heart = Body.AddComponent<HeartBeatEffect>();
        (_heart.fastHeartBeat, _heart.dangerSound, _heart.distanceForFastHeartBeat) = (_beat, _danger, 20f);
        StepFrames(1); // the level manager's start clears the flight's end mark; the flight is over from here
        Constant.isCinematicEnd = true;
    }

    /// <summary>
    /// From 12 inwards the volumes fit 1 - distance / 20: at 8 that is 1 - 0.4 = 0.6. Further out
    /// they are lower, with 0.1 at 17 and 0.05 beyond the range of 20. Pitch rises and danger shows
    /// at 8 but not yet at 12.
    /// </summary>
    [Theory]
    [InlineData(25f, 0.05f, 1f, false)]
    [InlineData(17f, 0.1f, 1f, false)]
    [InlineData(12f, 0.4f, 1f, false)]
    [InlineData(8f, 0.6f, 1.1f, true)]
    [InlineData(0f, 1f, 1.5f, true)]
    public void Louder_and_faster_the_closer_she_is(float distance, float volume, float pitch, bool danger)
    {
        _teacher.Transform.Position = new Vector3(distance, 0f, 0f);
        StepSeconds(0.6);

        Assert.Equal(volume, _beat.volume, 0.001f);
        Assert.Equal(pitch, _beat.pitch, 0.001f);
        Assert.Equal(danger, _danger.ActiveSelf);
        Assert.True(_beat.loop);
    }

    [Fact]
    public void The_beat_calms_down_when_she_walks_away()
    {
        _teacher.Transform.Position = new Vector3(5f, 0f, 0f);
        StepSeconds(0.6);
        // 13 is outside the danger zone but inside the range of 20, so the beat goes on at normal
        // pitch.
        _teacher.Transform.Position = new Vector3(13f, 0f, 0f);
        StepSeconds(0.6);

        Assert.Equal(1f, _beat.pitch);
        Assert.False(_danger.ActiveSelf);
    }

    [Fact]
    public void Silent_during_the_opening_flight_and_still_once_switched_off()
    {
        Constant.isCinematicEnd = false;
        _teacher.Transform.Position = new Vector3(5f, 0f, 0f);
        StepSeconds(0.6);
        Assert.Equal(0f, _beat.volume);
        Assert.False(_danger.ActiveSelf);

        Constant.isCinematicEnd = true;
        StepSeconds(0.6);
        // 1 - 5 / 20 = 0.75: the beat picks up without her moving, as soon as the flight is over.
        Assert.Equal(0.75f, _beat.volume, 0.001f);

        _heart.isDeactive = true;
        StepSeconds(0.6);
        // At 25 a running effect would drop to 0.05; the unchanged 0.75 shows that switching it
        // off freezes the volume and does not mute it.
        _teacher.Transform.Position = new Vector3(25f, 0f, 0f);
        StepSeconds(1);
        Assert.Equal(0.75f, _beat.volume, 0.001f);
    }
}

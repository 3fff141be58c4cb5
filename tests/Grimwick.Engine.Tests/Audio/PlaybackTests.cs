/*
 * Checks how sounds start, stop, fade, pan and pause, without a real audio device. Setup joins a
 * world, its AudioSystem and a NullAudioBackend whose voice list shows what is still playing, and
 * a host advances them in steps of 0.05 s. Tests start a silent clip through an AudioSource or
 * PlayOneShot, run frames, and read the voice's time, gain, pan or pause state. The last test
 * checks the samples from SoundLibrary directly.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Audio;

public class PlaybackTests
{
    /// <summary>
    /// Makes silence at 1000 samples a second in one channel, so Seconds(1f) holds 1000 samples.
    /// Only the length matters to these tests.
    /// </summary>
    private static AudioClip Seconds(float seconds) => new("beep", 1000, 1, new float[(int)(seconds * 1000)]);

    private static (HeadlessHost Host, AudioSystem Audio, NullAudioBackend Device) Setup()
    {
        var world = new World { RethrowScriptErrors = true };
        var device = new NullAudioBackend();
        var audio = AudioSystem.For(world);
        audio.UseBackend(device);
        return (new HeadlessHost(world, 0.05f), audio, device);
    }

    /// <summary>
    /// A 1 s clip at pitch 1 is still playing at 0.95 s and done at 1.05 s. Pitch 2 halves that to
    /// 0.5 s, so it is done at 0.55 s, and a looping source still plays after 3 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.95f, true)]
    [InlineData(false, 1f, 1.05f, false)]
    [InlineData(false, 2f, 0.55f, false)]
    [InlineData(true, 1f, 3f, true)]
    public void A_source_plays_its_clip_for_its_length_over_its_pitch_unless_it_loops(bool loop, float pitch, float after, bool playing)
    {
        var (host, _, device) = Setup();
        var source = host.World.CreateObject("Radio").AddComponent<AudioSource>();
        source.clip = Seconds(1f);
        source.loop = loop;
        source.pitch = pitch;
        source.Play();
        host.StepSeconds(after);
        Assert.Equal(playing, source.IsPlaying);
        // The device must drop the voice when the clip ends, not just have the source report that
        // it stopped.
        Assert.Equal(playing ? 1 : 0, device.Voices.Count);
    }

    [Fact]
    public void Enabling_a_source_with_play_on_awake_plays_it_and_disabling_stops_it()
    {
        var (host, _, device) = Setup();
        var obj = host.World.CreateObject("Footsteps");
        // The object is inactive while the source is added, so the clip is in place before the
        // source is first enabled. Play on awake is not set here, so the test relies on it being
        // on by default.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.clip = Seconds(1f);
        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
    }

    /// <summary>
    /// Gain is full up close and then falls as one over the distance: 2 gives 0.5 and 4 gives 0.25.
    /// At 60 it is exactly silent, not 1/60. These are multiplied by the volume, so the row for 4
    /// expects 0.8 * 0.25 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 0.25f)]
    [InlineData(60f, 0f)]
    public void A_one_shot_fades_with_its_distance_to_the_listener(float distance, float gain)
    {
        var (host, audio, device) = Setup();
        var ears = host.World.CreateObject("Camera");
        ears.AddComponent<AudioListener>();
        ears.Transform.Position = new Vector3(5, 1, 5);
        var voice = audio.PlayOneShot(Seconds(1f), ears.Transform.Position + new Vector3(0, 0, distance), volume: 0.8f);
        host.RunFrame();
        Assert.Equal(0.8f * gain, voice.Gain, 1e-4f);
        // A voice stays on the device even when distance has made it silent, as the row for 60
        // shows.
        Assert.Contains(voice, device.Voices);
    }

    [Fact]
    public void A_one_shot_to_the_listeners_right_is_panned_right()
    {
        var (host, audio, _) = Setup();
        var ears = host.World.CreateObject("Camera");
        ears.AddComponent<AudioListener>();
        // The turn matters: unturned, both sounds would lie straight ahead of or behind the
        // listener and have no side to pan to.
        ears.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // facing -X: its right is -Z
        var right = audio.PlayOneShot(Seconds(1f), new Vector3(0, 0, -3));
        var left = audio.PlayOneShot(Seconds(1f), new Vector3(0, 0, 3));
        host.RunFrame();
        Assert.True(right.Pan > 0.9f && left.Pan < -0.9f, $"pans {right.Pan} and {left.Pan}");
    }

    [Fact]
    public void The_global_pause_holds_every_sound_where_it_is_and_leaves_a_source_pause_alone()
    {
        var (host, audio, _) = Setup();
        var music = host.World.CreateObject("Music").AddComponent<AudioSource>();
        music.clip = Seconds(10f);
        music.Play();
        var line = host.World.CreateObject("Line").AddComponent<AudioSource>();
        line.clip = Seconds(10f);
        line.Play();
        var shot = audio.PlayOneShot(Seconds(10f));
        host.RunFrames(10);

        // This source is paused on its own before the global pause, so that lifting the global
        // pause can be shown not to wake it.
        line.Pause();
        audio.Paused = true;
        var (musicAt, shotAt) = (music.Time, shot.Time);
        // Twenty frames are a full second, which would show in the times if either sound still
        // advanced.
        host.RunFrames(20);
        Assert.Equal(musicAt, music.Time);
        Assert.Equal(shotAt, shot.Time);
        Assert.True(shot.PausedOnDevice && music.Voice!.PausedOnDevice);

        audio.Paused = false;
        host.RunFrames(10);
        // Ten frames of 0.05 s add 0.5 s to the time held during the pause, so playback resumes
        // where it stopped.
        Assert.Equal(musicAt + 0.5f, music.Time, 1e-3f);
        Assert.True(line.Voice!.PausedOnDevice);
        Assert.False(line.IsPlaying);
        line.UnPause();
        Assert.True(line.IsPlaying);
    }

    [Fact]
    public void Every_synthesized_sound_is_audible_in_range_and_the_loops_join_without_a_click()
    {
        foreach (var name in SoundLibrary.Names)
        {
            var clip = SoundLibrary.Get(name);
            Assert.InRange(clip.Length, 0.03f, 10f);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, $"{name} is too quiet");
        }
        foreach (var loop in new[] { "ambience_indoor", "ambience_outdoor" })
        {
            var s = SoundLibrary.Get(loop).Samples;
            // The mean difference between neighbouring samples serves as the scale for the jump
            // from the last sample back to the first. With a mean of 0.01, a jump of 0.06 or more
            // counts as a click.
            var typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
            Assert.True(MathF.Abs(s[0] - s[^1]) < typicalStep * 6f, $"{loop} clicks where it loops");
        }
        Assert.Throws<ArgumentException>(() => SoundLibrary.Get("kazoo"));
    }
}

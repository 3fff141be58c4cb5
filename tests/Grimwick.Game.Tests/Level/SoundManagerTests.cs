/*
 * Checks the sound manager on its own: which clip each effect plays, how effects replace or stop
 * one another, and that a single manager survives a scene change. The manager is fetched through
 * SoundManager.For with the test's world, and the tests judge it by the clip that its effect
 * source is playing. Static state is reset before each test because the manager is also kept in a
 * static instance.
 */
using Grimwick.Engine.Audio;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Level;

public sealed class SoundManagerTests
{
    private readonly HeadlessHost _host = new(new World { RethrowScriptErrors = true });

    public SoundManagerTests() => GameStatics.Reset(new InMemoryKeyValueStore());

    private SoundManager Manager => SoundManager.For(_host.World);
    /// <summary>
    /// Null covers several cases alike: no source yet, a source that is not playing, and a source
    /// without a clip.
    /// </summary>
    private string? Playing => Manager.efxSource is { IsPlaying: true } source ? source.clip?.Name : null;

    /// <summary>
    /// Rows with null are effects that play nothing. The value 17 is passed as a bare number to
    /// show that such a value is silent as well and does not throw.
    /// </summary>
    [Theory]
    [InlineData(SoundEfect.CLICK, "click")]
    [InlineData(SoundEfect.OPEN_DOOR, "door_open")]
    [InlineData(SoundEfect.CLOSE_DOOR, "door_close")]
    [InlineData(SoundEfect.UNLOCKING_WITH_KEY, "key_unlock")]
    [InlineData(SoundEfect.STUN_GUN, "stun_zap")]
    [InlineData(SoundEfect.GRAVE_SOUND, null)]
    [InlineData(SoundEfect.BREATH, null)]
    [InlineData(SoundEfect.TrapAlert, null)]
    [InlineData((SoundEfect)17, null)]
    public void Each_effect_plays_its_clip_and_the_silent_ones_play_nothing(SoundEfect effect, string? clip)
    {
        Manager.PlaySound(effect);
        Assert.Equal(clip, Playing);
    }

    [Fact]
    public void A_new_effect_cuts_the_previous_one_off()
    {
        Manager.PlaySound(SoundEfect.SCREAM);
        Manager.PlaySound(SoundEfect.HIDE);

        Assert.Equal("hide", Playing);
        // Checks the audio system too: the source's clip alone would not reveal an old voice still
        // sounding beside the new one.
        Assert.Single(AudioSystem.For(_host.World).Voices, v => !v.Finished);
    }

    /// <summary>
    /// Asking to stop HIDE while RUNNING plays must leave the running sound alone; only the
    /// matching request silences it.
    /// </summary>
    [Fact]
    public void Only_the_running_sound_can_be_stopped_by_name()
    {
        Manager.PlaySound(SoundEfect.RUNNING);
        Manager.StopSound(SoundEfect.HIDE);
        Assert.Equal("running", Playing);

        Manager.StopSound(SoundEfect.RUNNING);
        Assert.Null(Playing);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_removes_itself_and_the_first_lives_on()
    {
        var first = Manager;
        // The world needs a content source before it can load a scene by name; here it reads the
        // game's real content.
        _host.World.Scenes.Source = new Engine.Content.ContentLibrary(
            Engine.Content.ContentPaths.Root, new Engine.Content.ComponentRegistry().AddAssembly(typeof(GameApp).Assembly));
        _host.World.Scenes.LoadScene(Constant.SCENE.MAIN_MENU);
        _host.RunFrame();
        var second = _host.World.CreateObject("Another").AddComponent<SoundManager>();
        // The newcomer removes itself in the course of this frame, so the check has to come after
        // it.
        _host.RunFrame();

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, SoundManager.instance);
    }

    [Fact]
    public void A_source_played_with_a_stop_delay_stops_after_it()
    {
        var alarm = _host.World.CreateObject("Alarm").AddComponent<AudioSource>();
        alarm.clip = SoundLibrary.Get("heartbeat");
        // A looping clip does not end by itself, so the silence after 5 seconds can only come from
        // the stop delay.
        alarm.loop = true;

        Manager.PlaySingle(alarm, 5f);
        _host.StepSeconds(4.9);
        Assert.True(alarm.IsPlaying);
        _host.StepSeconds(0.2);
        Assert.False(alarm.IsPlaying);
    }
}

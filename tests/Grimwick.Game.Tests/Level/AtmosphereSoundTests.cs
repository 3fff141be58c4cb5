/*
 * Checks the two sources of background sound: RandomSounds, which plays patrol noises at intervals
 * unless the teacher is near, and EnvironmentSoundChange, which swaps outdoor and indoor sound at
 * a doorway. The first is run over simulated time on a headless host and judged by the voices in
 * the audio system; the second is called directly through its trigger methods.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Level;

public sealed class AtmosphereSoundTests
{
    /// <summary>
    /// Script errors are rethrown, so an exception inside a component fails the test instead of
    /// passing as silence.
    /// </summary>
    private readonly HeadlessHost _host = new(new World { RethrowScriptErrors = true });

    public AtmosphereSoundTests() => GameStatics.Reset(new InMemoryKeyValueStore());

    private World World => _host.World;

    private RandomSounds Creaks(Vector3 targetAt)
    {
        // The sound object is left at its starting position, so targetAt sets how far away the
        // teacher is: 2.4 counts as near, 10 as away.
        var target = World.CreateObject("Teacher");
        target.Transform.Position = targetAt;
        var creaks = World.CreateObject("Creaks").AddComponent<RandomSounds>();
        // Three names are given although only the first two may be heard; the third is there to
        // expose a wrong pick.
        creaks.duringPatroling = ["footstep", "lock", "scream"];
        creaks.Target = target;
        return creaks;
    }

    private List<string> SoundsPlayed() => AudioSystem.For(World).Voices.Select(v => v.Clip.Name).ToList();

    [Fact]
    public void With_the_teacher_close_by_no_patrol_sound_ever_plays()
    {
        Creaks(new Vector3(2.4f, 0, 0));
        _host.StepSeconds(60);

        Assert.Empty(SoundsPlayed());
    }

    [Fact]
    public void Away_from_the_teacher_patrol_sounds_come_from_the_first_two_after_the_first_pause()
    {
        var creaks = Creaks(new Vector3(10, 0, 0));
        // Nothing may play by 11.9 s and exactly one sound by 12.1 s, which pins the first pause
        // to about 12 s. The pause held after that must lie between 6 and 18.
        _host.StepSeconds(11.9);
        Assert.Empty(SoundsPlayed());

        _host.StepSeconds(0.2);
        Assert.Single(SoundsPlayed());
        Assert.InRange(creaks.randomTime, 6f, 18f);
        Assert.All(SoundsPlayed(), name => Assert.Contains(name, new[] { "footstep", "lock" }));
    }

    [Fact]
    public void The_player_going_indoors_swaps_the_atmosphere_and_back_when_leaving()
    {
        var outdoor = World.CreateObject("Outdoor").AddComponent<AudioSource>();
        var indoor = World.CreateObject("Indoor").AddComponent<AudioSource>();
        indoor.Object.SetActive(false);
        var doorway = World.CreateObject("Doorway").AddComponent<EnvironmentSoundChange>();
        (doorway.exteriorSound, doorway.interiorSound) = (outdoor, indoor);
        var player = World.CreateObject("Player");
        player.Tag = Constant.TAG.PLAYER;
        var body = player.AddComponent<CapsuleCollider>();

        // Called without physics, so the collider only has to carry the player's tag. Each tuple
        // is outdoor, then indoor.
        doorway.OnTriggerEnter(body);
        Assert.Equal((false, true), (outdoor.Object.ActiveSelf, indoor.Object.ActiveSelf));

        doorway.OnTriggerExit(body);
        Assert.Equal((true, false), (outdoor.Object.ActiveSelf, indoor.Object.ActiveSelf));
    }
}

/*
 * Follows the volume of the HUD's ambience source while fades are started by hand and time is
 * stepped. Each test opens story level 1 first, because the source is looked up in the running
 * world.
 */
using Grimwick.Engine.Audio;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Level;

/// <summary>The house's ambient loop in a real level: the episode's sound, faded down while she is near and back after.</summary>
public sealed class AmbienceTests : GameFixture
{
    private HUD Hud => World.FindObjectOfType<HUD>()!;
    private AudioSource Ambience => Hud.ambienceSound!;

    private void OpenLevel(int episodeAmbienceFrom = 1)
    {
        OpenStoryLevel(1);
        StepFrames(3);
        // Replaces only the episode rules after level 1 has opened, so its source still exists
        // while the fade goes by the other episode's ambience.
        if (episodeAmbienceFrom != 1) CurrentPlay.Of(World).Episode = StoryRules.Episode(episodeAmbienceFrom);
    }

    [Fact]
    public void The_level_loops_its_episodes_ambience_and_her_nearness_fades_it_to_half_and_back()
    {
        OpenLevel();
        Assert.True(Ambience.IsPlaying);
        Assert.Equal(("ambience_indoor", true, 1f), (Ambience.clip!.Name, Ambience.loop, Ambience.volume));

        Hud.LowerTheBgSound();
        StepSeconds(0.35);
        // Read in mid-fade with wide bounds, so the exact frame does not matter; by 0.85 s the
        // volume must rest at half.
        Assert.InRange(Ambience.volume, 0.65f, 0.95f);
        StepSeconds(0.5);
        Assert.Equal(0.5f, Ambience.volume, 3);

        Hud.EnhanceBgSound();
        StepSeconds(0.8);
        Assert.Equal(1f, Ambience.volume, 3);
    }

    [Fact]
    public void A_fade_started_while_another_runs_takes_over_and_settles()
    {
        OpenLevel();
        Hud.LowerTheBgSound();
        // Stops partway down, so the second fade has to win over one that is still running.
        StepSeconds(0.25);
        Hud.EnhanceBgSound();
        StepSeconds(1.5);

        Assert.Equal(1f, Ambience.volume, 3);
    }

    [Fact]
    public void An_episode_without_ambience_leaves_the_volume_alone()
    {
        OpenLevel(episodeAmbienceFrom: 3);
        Hud.LowerTheBgSound();
        StepSeconds(1);

        Assert.Equal(1f, Ambience.volume, 3);
    }
}

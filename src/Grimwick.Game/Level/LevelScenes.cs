using System.Collections;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>Which scene the end-of-level and pause buttons load, and loading it with time and sound running again.</summary>
public static class LevelScenes
{
    /// <summary>The gameplay scene of the episode being played, as its episode document names it.</summary>
    public static string EpisodeGamePlay(World world) =>
        Episodes.Of(world).ForPlay(Constant.CurrEP)?.gamePlayScene ?? Constant.SCENE.GAME_PLAY;

    /// <summary>The scene that replays the level from the active scene, or null where there is nothing to replay.</summary>
    public static string? ReloadOf(string activeScene) => activeScene switch
    {
        Constant.SCENE.GAME_PLAY or Constant.SCENE.GAME_PLAY_SCIENTIST => Constant.SCENE.GAME_PLAY,
        Constant.SCENE.GamePlayEpisode3 => Constant.SCENE.GamePlayEpisode3,
        _ => null,
    };

    /// <summary>Loads <paramref name="scene"/> with audio unpaused and the clock running, so a pause never carries into the next scene.</summary>
    public static void Load(World world, string scene)
    {
        AudioSystem.For(world).Paused = false;
        world.Clock.TimeScale = 1f;
        world.Scenes.LoadScene(scene);
    }

    public static void Reload(World world)
    {
        if (ReloadOf(world.Scenes.ActiveSceneName) is { } scene) Load(world, scene);
    }

    /// <summary>Hides every active object with the tag.</summary>
    public static void HideTagged(World world, string tag)
    {
        foreach (var obj in world.FindAllWithTag(tag)) obj.SetActive(false);
    }

    /// <summary>The wait before the end-of-level and pause buttons load: two seconds of real time, so a stopped clock cannot hold it.</summary>
    public const float LoadDelay = 2f;

    public static IEnumerator AfterLoadDelay(Action then)
    {
        yield return new WaitForSecondsRealtime(LoadDelay);
        then();
    }
}

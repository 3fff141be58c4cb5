using Grimwick.Engine.Animation;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

/// <summary>Speaks one of her lines: through her lip-sync, or a plain source, with its subtitle.</summary>
public static class TeacherVoice
{
    public static void LipSync(World world, LipSync? lipSync, string line)
    {
        if (lipSync == null || line.Length == 0) return;
        var clip = VoiceLines.Clip(world, line);
        lipSync.Play(clip);
        Caption(world, line, clip);
    }

    public static void Plain(World world, AudioSource? source, string line)
    {
        if (source == null || line.Length == 0) return;
        var clip = VoiceLines.Clip(world, line);
        source.clip = clip;
        source.Play();
        Caption(world, line, clip);
    }

    public static void Caption(World world, string line, AudioClip clip)
    {
        if (VoiceLines.Caption(line) is { } words) SubtitlesOf(world)?.Show(words, clip.Length);
    }

    /// <summary>The scene's subtitle line, looked for once and then kept with the world until it goes with its scene.</summary>
    private static Subtitles? SubtitlesOf(World world)
    {
        if (world.TryGetService<Subtitles>() is { IsDestroyed: false } known) return known;
        var found = world.FindObjectOfType<Subtitles>(includeInactive: true);
        if (found != null) world.SetService(found);
        return found;
    }

    /// <summary>Her lip-sync component: on the object tagged "Enemy" or below it.</summary>
    public static LipSync? FindLipSync(World world) =>
        world.FindWithTag(Core.Constant.TAG.ENEMY)?.GetComponentInChildren<LipSync>(true);
}

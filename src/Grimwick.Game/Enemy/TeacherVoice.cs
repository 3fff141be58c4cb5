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
        if (VoiceLines.Caption(line) is { } words) world.FindObjectOfType<Subtitles>(includeInactive: true)?.Show(words, clip.Length);
    }

    /// <summary>Her lip-sync component: on the object tagged "Enemy" or below it.</summary>
    public static LipSync? FindLipSync(World world) =>
        world.FindWithTag(Core.Constant.TAG.ENEMY)?.GetComponentInChildren<LipSync>(true);
}

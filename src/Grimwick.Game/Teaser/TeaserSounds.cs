using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser;

/// <summary>Plays a sound of the teaser room by name on the app's sound manager; an empty name plays nothing.</summary>
public static class TeaserSounds
{
    public static void Play(World world, string clipName, float volume)
    {
        if (clipName.Length == 0) return;
        SoundManager.For(world).PlaySingle(AudioClipCatalog.For(world).Get(clipName), volume);
    }
}

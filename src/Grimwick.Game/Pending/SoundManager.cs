/*
 * Offers sound calls through a static instance that can be null; both play methods do nothing.
 */
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Core;

// placeholder until the owner's class lands
public sealed class SoundManager : Component
{
    public static SoundManager? instance;
    public void PlaySound(SoundEfect sound) { }
    public void PlaySingle(AudioClip? clip, float volume) { }
}

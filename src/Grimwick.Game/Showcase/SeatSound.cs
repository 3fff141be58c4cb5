using Grimwick.Engine.Audio;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Showcase;

/// <summary>Plays a sound where its character sits down; the stroll calls <see cref="OnSatDown"/> once she is on the seat.</summary>
public sealed class SeatSound : Component
{
    [SoundName] public string clipName = "door_close";
    public float volume = 0.6f;

    public int TimesPlayed { get; private set; }

    public void OnSatDown()
    {
        TimesPlayed++;
        AudioSystem.For(World).PlayOneShot(SoundLibrary.Get(clipName), Transform.Position, volume);
    }
}

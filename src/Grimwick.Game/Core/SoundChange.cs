using Grimwick.Engine.Audio;
using Grimwick.Engine.Content;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Core;

/// <summary>A one-way entrance: the player stepping in silences the night outside, plays the indoor sound once and opens the way back.</summary>
public sealed class SoundChange : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public AudioSource? nightSound;

    /// <summary>Name of the sound played once on entering.</summary>
    [SoundName] public string internalSound = "";
    public SceneObject? exitCollider;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.PLAYER) return;
        nightSound?.Stop();
        exitCollider?.SetActive(true);
        if (internalSound.Length > 0)
            AudioSystem.For(World).PlayOneShot(AudioClipCatalog.For(World).Get(internalSound), Transform.Position);
        Object.SetActive(false);
    }

    public void OnTriggerExit(Collider other) => World.Clock.TimeScale = 1f;
}

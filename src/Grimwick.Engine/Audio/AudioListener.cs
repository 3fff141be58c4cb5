using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Audio;

/// <summary>The ears of the scene (usually on the camera); the first live listener hears spatial sounds.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioSystem.For(World).AddListener(this);
    protected override void OnDisable() => AudioSystem.For(World).RemoveListener(this);
}

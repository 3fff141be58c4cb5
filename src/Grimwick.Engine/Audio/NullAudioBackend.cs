namespace Grimwick.Engine.Audio;

/// <summary>
/// A silent device for headless runs and tests. The engine keeps time and the mix itself, so
/// sources, one-shots and lip-sync behave as with sound; this device keeps what it was told to
/// play so a test or tool can look at it.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<AudioVoice> _voices = [];

    /// <summary>The voices started and not yet stopped, paused or not.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    public void Start(AudioVoice voice) => _voices.Add(voice);
    public void Update(AudioVoice voice) { }
    public void Pause(AudioVoice voice) { }
    public void Resume(AudioVoice voice) { }
    public void Stop(AudioVoice voice) => _voices.Remove(voice);
    public void EndFrame() { }
    public void Dispose() => _voices.Clear();
}

namespace Grimwick.Engine.Audio;

/// <summary>
/// The audio device, as the engine drives it. Calls come on the main thread: Start once per
/// voice, then Update whenever its gain, pan or pitch may have changed, Pause and Resume, and Stop
/// when it ends or is stopped; EndFrame once after each frame's changes.
/// </summary>
public interface IAudioBackend : IDisposable
{
    void Start(AudioVoice voice);
    void Update(AudioVoice voice);
    void Pause(AudioVoice voice);
    void Resume(AudioVoice voice);
    void Stop(AudioVoice voice);
    void EndFrame();
}

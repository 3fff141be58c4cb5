using Grimwick.Engine.Audio;
using Raylib_cs;

namespace Grimwick.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound card. Each clip is uploaded once; each voice plays on
/// its own alias of it, so one clip can sound several times at once. Looping voices are restarted
/// when the device runs out of clip. The engine keeps the play position; the device follows.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _uploaded = [];
    private readonly Dictionary<AudioVoice, Sound> _playing = [];
    private readonly bool _openedDevice;

    public RaylibAudioBackend()
    {
        if (Raylib.IsAudioDeviceReady()) return;
        Raylib.InitAudioDevice();
        _openedDevice = true;
    }

    public void Start(AudioVoice voice)
    {
        var sound = Raylib.LoadSoundAlias(Upload(voice.Clip));
        _playing[voice] = sound;
        Apply(voice, sound);
        Raylib.PlaySound(sound);
    }

    public void Update(AudioVoice voice)
    {
        if (_playing.TryGetValue(voice, out var sound)) Apply(voice, sound);
    }

    public void Pause(AudioVoice voice)
    {
        if (_playing.TryGetValue(voice, out var sound)) Raylib.PauseSound(sound);
    }

    public void Resume(AudioVoice voice)
    {
        if (_playing.TryGetValue(voice, out var sound)) Raylib.ResumeSound(sound);
    }

    public void Stop(AudioVoice voice)
    {
        if (!_playing.Remove(voice, out var sound)) return;
        Raylib.StopSound(sound);
        Raylib.UnloadSoundAlias(sound);
    }

    public void EndFrame()
    {
        foreach (var (voice, sound) in _playing)
            if (voice.Loop && !voice.PausedOnDevice && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        foreach (var sound in _playing.Values)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
        _playing.Clear();
        foreach (var sound in _uploaded.Values) Raylib.UnloadSound(sound);
        _uploaded.Clear();
        if (_openedDevice) Raylib.CloseAudioDevice();
    }

    private Sound Upload(AudioClip clip)
    {
        if (_uploaded.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavWriter.Write(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _uploaded[clip] = sound;
        return sound;
    }

    private static void Apply(AudioVoice voice, Sound sound)
    {
        Raylib.SetSoundVolume(sound, voice.Gain);
        Raylib.SetSoundPitch(sound, MathF.Max(0.01f, voice.Pitch));
        // The device's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetSoundPan(sound, 0.5f - voice.Pan * 0.5f);
    }
}

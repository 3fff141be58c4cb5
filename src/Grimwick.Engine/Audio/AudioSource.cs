using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Audio;

/// <summary>
/// Plays one clip at a time from its object. Content names the clip with <see cref="clipName"/>
/// (a sound of <see cref="SoundLibrary"/> or a file content/audio/NAME.wav); code may set
/// <see cref="clip"/>. With <see cref="playOnAwake"/> it starts whenever it is enabled; disabling it
/// stops it. A spatial source fades with its distance to the listener.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    [SoundName] public string clipName = "";
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    public bool spatial;
    /// <summary>Music and ambience follow the music volume; everything else the effects volume.</summary>
    public bool music;
    public float minDistance = 1f;
    public float maxDistance = 50f;

    private AudioVoice? _voice;

    public bool IsPlaying => _voice is { Finished: false, PausedBySource: false };

    /// <summary>Seconds into the clip being played (0 when stopped).</summary>
    public float Time => _voice is { Finished: false } v ? (float)v.Time : 0f;

    /// <summary>The voice playing now, if any (for tools and the lip-sync).</summary>
    public AudioVoice? Voice => _voice is { Finished: false } ? _voice : null;

    protected override void Awake()
    {
        if (clip == null && clipName.Length > 0) clip = AudioClipCatalog.For(World).Get(clipName);
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Plays the clip from its start, cutting off what this source played before.</summary>
    public void Play()
    {
        Stop();
        if (clip == null) return;
        _voice = AudioSystem.For(World).Start(clip, this, Sync);
    }

    public void Stop()
    {
        if (_voice == null) return;
        AudioSystem.For(World).Stop(_voice);
        _voice = null;
    }

    public void Pause()
    {
        if (_voice is { Finished: false }) AudioSystem.For(World).SetSourcePaused(_voice, true);
    }

    public void UnPause()
    {
        if (_voice is { Finished: false }) AudioSystem.For(World).SetSourcePaused(_voice, false);
    }

    internal void Sync(AudioVoice voice)
    {
        voice.Loop = loop;
        voice.Pitch = pitch;
        voice.Volume = volume;
        voice.Muted = mute;
        voice.Spatial = spatial;
        voice.IsMusic = music;
        voice.MinDistance = minDistance;
        voice.MaxDistance = maxDistance;
        voice.Position = Transform.Position;
    }

    internal void OnVoiceFinished(AudioVoice voice)
    {
        if (_voice == voice) _voice = null;
    }
}

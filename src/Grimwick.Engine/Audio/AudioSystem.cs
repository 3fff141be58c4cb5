using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Audio;

/// <summary>
/// The world's sound: the voices playing, the listener, one-shots at a point and the global pause
/// (the pause screen stops every sound where it is and resumes it after). Play positions run on
/// unscaled time, so a time scale of 0 alone does not stop sound. Voices advance and are mixed after
/// LateUpdate (world phase AfterLateUpdate). Headless worlds use <see cref="NullAudioBackend"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioVoice> _voices = [];
    private readonly List<AudioVoice> _stepping = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly Dictionary<AudioVoice, AudioSource> _owners = [];
    private bool _paused;
    private bool _held;

    private AudioSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.AfterLateUpdate, Step);
    }

    public static AudioSystem For(World world) => world.GetService(static w => new AudioSystem(w));

    public IAudioBackend Backend { get; private set; } = new NullAudioBackend();
    public IReadOnlyList<AudioVoice> Voices => _voices;
    public AudioListener? Listener => _listeners.Count == 0 ? null : _listeners[0];

    /// <summary>Hands the sound to another device (the desktop's); voices already playing move over.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        foreach (var voice in _voices) Backend.Stop(voice);
        Backend.Dispose();
        Backend = backend;
        foreach (var voice in _voices)
        {
            backend.Start(voice);
            if (voice.PausedOnDevice) backend.Pause(voice);
        }
    }

    /// <summary>The player's music volume (0..1), applied to every music voice as it is mixed.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>The player's effects volume (0..1), applied to every other voice.</summary>
    public float EffectsVolume { get; set; } = 1f;

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var voice in _voices) SyncPause(voice);
        }
    }

    /// <summary>
    /// Silences every voice while set, on top of <see cref="Paused"/> and without changing it: a
    /// full-screen panel holds the sound, and what the game paused or resumed meanwhile applies after.
    /// </summary>
    public bool Held
    {
        get => _held;
        set
        {
            if (_held == value) return;
            _held = value;
            foreach (var voice in _voices) SyncPause(voice);
        }
    }

    /// <summary>Plays a clip once at a point in the world, fading with its distance to the listener.</summary>
    public AudioVoice PlayOneShot(AudioClip clip, Vector3 position, float volume = 1f, float minDistance = 1f, float maxDistance = 50f) =>
        Start(clip, null, v =>
        {
            v.Volume = volume;
            v.Spatial = true;
            v.Position = position;
            v.MinDistance = minDistance;
            v.MaxDistance = maxDistance;
        });

    /// <summary>Plays a clip once at full level wherever the listener is (interface sounds).</summary>
    public AudioVoice PlayOneShot(AudioClip clip, float volume = 1f) => Start(clip, null, v => v.Volume = volume);

    internal AudioVoice Start(AudioClip clip, AudioSource? owner, Action<AudioVoice> setup)
    {
        var voice = new AudioVoice(clip);
        setup(voice);
        if (owner != null) _owners[voice] = owner;
        Mix(voice);
        _voices.Add(voice);
        Backend.Start(voice);
        SyncPause(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.Finished) return;
        voice.Finished = true;
        _voices.Remove(voice);
        _owners.Remove(voice);
        Backend.Stop(voice);
    }

    internal void SetSourcePaused(AudioVoice voice, bool paused)
    {
        voice.PausedBySource = paused;
        SyncPause(voice);
    }

    internal void AddListener(AudioListener listener) => _listeners.Add(listener);
    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private void SyncPause(AudioVoice voice)
    {
        var paused = _paused || _held || voice.PausedBySource;
        if (paused == voice.PausedOnDevice || voice.Finished) return;
        voice.PausedOnDevice = paused;
        if (paused) Backend.Pause(voice);
        else Backend.Resume(voice);
    }

    private void Step()
    {
        var dt = _world.Clock.UnscaledDeltaTime;
        // A copy, as finishing voices leave the list; kept between frames so stepping makes no garbage.
        _stepping.Clear();
        _stepping.AddRange(_voices);
        foreach (var voice in _stepping)
        {
            if (_owners.TryGetValue(voice, out var owner)) owner.Sync(voice);
            if (voice.Finished) continue;
            if (!voice.PausedOnDevice && !Advance(voice, dt))
            {
                Stop(voice);
                owner?.OnVoiceFinished(voice);
                continue;
            }
            Mix(voice);
            Backend.Update(voice);
        }
        Backend.EndFrame();
    }

    /// <summary>Moves the play position on; false once a clip that does not loop has played out.</summary>
    private static bool Advance(AudioVoice voice, float dt)
    {
        var length = voice.Clip.Length;
        voice.Time += dt * voice.Pitch;
        if (voice.Time < length) return true;
        if (!voice.Loop || length <= 0f) return false;
        voice.Time %= length;
        return true;
    }

    private void Mix(AudioVoice voice)
    {
        var (gain, pan) = voice.Spatial
            ? Attenuation.At(voice.Position, voice.MinDistance, voice.MaxDistance, Listener?.Transform)
            : (1f, 0f);
        var channel = Math.Clamp(voice.IsMusic ? MusicVolume : EffectsVolume, 0f, 1f);
        voice.Gain = voice.Muted ? 0f : Math.Clamp(voice.Volume, 0f, 1f) * gain * channel;
        voice.Pan = pan;
    }
}

using Grimwick.Engine.Audio;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Core;

/// <summary>
/// The one effects player of the whole run. Its effect source plays one clip at a time, so a new
/// effect cuts the previous one off. The clips are named by sound (a synthesized sound or a file
/// under content/sounds) and default to the game's synthesized set.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    public AudioSource? efxSource;
    public AudioSource? FootStepSound;
    public AudioSource? TrapAlertSource;
    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;

    [SoundName] public string buttonClick = "click";
    [SoundName] public string SCREAM = "scream";
    [SoundName] public string DOOR_OPEN = "door_open";
    [SoundName] public string OPEN_DOOR = "door_open";
    [SoundName] public string CLOSE_DOOR = "door_close";
    [SoundName] public string HIDE = "hide";
    [SoundName] public string UNHIDE = "hide";
    [SoundName] public string CARDCOLLECTION = "card_pickup";
    [SoundName] public string DOORLOCK = "lock";
    [SoundName] public string RUNNING = "running";
    [SoundName] public string UNLOCKINGWITHKEY = "key_unlock";
    [SoundName] public string STUNGUN = "stun_zap";
    [SoundName] public string VEXLEYPIN = "scream";

    private static bool IsLiveIn(World world) => instance is { IsDestroyed: false } live && live.World == world;

    /// <summary>The live manager of this world, made on a lasting object of its own if the start scene did not place one.</summary>
    public static SoundManager For(World world)
    {
        if (IsLiveIn(world)) return instance!;
        return world.CreateObject("SoundManager").AddComponent<SoundManager>();
    }

    protected override void Awake()
    {
        if (IsLiveIn(World) && instance != this)
        {
            World.Destroy(Object);
            return;
        }
        instance = this;
        World.DontDestroyOnLoad(Object);
        efxSource ??= GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
        efxSource.playOnAwake = false;
    }

    public void PlaySound(SoundEfect sound)
    {
        if (sound == SoundEfect.FOOTSTEP)
        {
            PlayFootstep();
            return;
        }
        var clipName = ClipFor(sound);
        if (clipName != null) PlaySingle(AudioClipCatalog.For(World).Get(clipName), 1f);
    }

    /// <summary>Only the running loop can be stopped by name; it plays on the manager's own source.</summary>
    public void StopSound(SoundEfect sound)
    {
        if (sound == SoundEfect.RUNNING) GetComponent<AudioSource>()?.Stop();
    }

    public void PlaySingle(AudioClip clip, float volume)
    {
        if (efxSource == null) return;
        efxSource.volume = volume;
        efxSource.clip = clip;
        efxSource.Play();
    }

    /// <summary>Plays <paramref name="source"/>; with <paramref name="delayToStop"/> above 0 it is stopped that many seconds later.</summary>
    public void PlaySingle(AudioSource source, float delayToStop)
    {
        source.Play();
        if (delayToStop > 0f) StartRoutine(StopLater(source, delayToStop));
    }

    public void RandomizeSfx(params AudioClip[] clips)
    {
        if (clips.Length == 0 || efxSource == null) return;
        var clip = clips[Random.Shared.Next(clips.Length)];
        efxSource.pitch = lowPitchRange + (float)Random.Shared.NextDouble() * (highPitchRange - lowPitchRange);
        efxSource.clip = clip;
        efxSource.Play();
    }

    public void PlayFootstep() => FootStepSound?.Play();

    private string? ClipFor(SoundEfect sound) => sound switch
    {
        SoundEfect.CLICK => buttonClick,
        SoundEfect.DOOR_OPEN => DOOR_OPEN,
        SoundEfect.SCREAM => SCREAM,
        SoundEfect.OPEN_DOOR => OPEN_DOOR,
        SoundEfect.CLOSE_DOOR => CLOSE_DOOR,
        SoundEfect.HIDE => HIDE,
        SoundEfect.UNHIDE => UNHIDE,
        SoundEfect.CARD_COLLECTION => CARDCOLLECTION,
        SoundEfect.DOOR_LOCK => DOORLOCK,
        SoundEfect.RUNNING => RUNNING,
        SoundEfect.UNLOCKING_WITH_KEY => UNLOCKINGWITHKEY,
        SoundEfect.STUN_GUN => STUNGUN,
        SoundEfect.VEXLEY_PIN_REACTION => VEXLEYPIN,
        _ => null,
    };

    private static IEnumerator<object?> StopLater(AudioSource source, float seconds)
    {
        yield return new Engine.Timing.WaitForSeconds(seconds);
        source.Stop();
    }
}

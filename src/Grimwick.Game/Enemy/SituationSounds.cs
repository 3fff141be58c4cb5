/*
 * Clip events call the public methods, each of which picks a line name and a way to speak it.
 * Speak goes through the lip-sync component, Plain through mAudioSource, and ScreamSound through
 * the shared SoundManager; all three request a subtitle. Several methods lower the music first,
 * and the current play's plainVoice rule decides the path for the pin reaction and for
 * VexleyScreem.
 */
using Grimwick.Engine.Animation;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Enemy;

/// <summary>Her reaction lines, spoken when her clips reach the marked frames; each shows its subtitle.</summary>
public sealed class SituationSounds : Component
{
    public LipSync? lipSyncReference;
    public AudioSource? mAudioSource;
    /// <summary>
    /// These fields hold names of voice lines, not spoken text. An empty name is skipped without
    /// sound or subtitle, though methods that lower the music still do so.
    /// </summary>
    [VoiceLine] public string pinReaction = "pin_reaction";
    [VoiceLine] public string shoutBeforeLeave = "shout_before_leave";
    [VoiceLine] public string shoutInFear = "shout_in_fear";
    [VoiceLine] public string shoutInFear2 = "shout_in_fear2";
    [VoiceLine] public string snoring = "";
    [VoiceLine] public string vexleyScreem = "scream";
    [VoiceLine] public string animalTrap = "animal_trap";
    [VoiceLine] public string animalTrapAfter = "animal_trap_after";
    [VoiceLine] public string mouseTrap = "mouse_trap";
    [VoiceLine] public string mouseTrapAfter = "mouse_trap_after";
    [VoiceLine] public string angerDialogue = "anger";
    [VoiceLine] public string screamSound = "scream";

    /// <summary>
    /// The only lookup: if it finds nothing, lines sent through Speak stay silent until
    /// lipSyncReference is assigned.
    /// </summary>
    protected override void Start() => lipSyncReference ??= TeacherVoice.FindLipSync(World);

    public void playPinReaction()
    {
        if (CurrentPlay.Of(World).Rules.plainVoice) Plain(pinReaction);
        else Speak(pinReaction);
    }

    public void ShoutBeforeleave() => LowerMusicAndSpeak(shoutBeforeLeave);
    public void ShoutInFear() => Plain(shoutInFear);
    public void ShoutInFear2() => Plain(shoutInFear2);
    public void Snoring() => Plain(snoring);

    /// <summary>
    /// The music is lowered only on the lip-sync path; the plain path leaves it alone.
    /// </summary>
    public void VexleyScreem()
    {
        if (CurrentPlay.Of(World).Rules.plainVoice) Plain(vexleyScreem);
        else LowerMusicAndSpeak(vexleyScreem);
    }

    public void AnimalTrap() => LowerMusicAndSpeak(animalTrap);
    public void AnimalTrapAfter() => LowerMusicAndSpeak(animalTrapAfter);
    public void MouseTrap() => LowerMusicAndSpeak(mouseTrap);
    public void MouseTrapAfter() => LowerMusicAndSpeak(mouseTrapAfter);
    public void AngerSound() => LowerMusicAndSpeak(angerDialogue);

    public void ScreamSound()
    {
        (GetComponent<Animator>() ?? GetComponentInParent<Animator>())?.SetLayerWeight(1, 0f);
        if (screamSound.Length > 0)
        {
            var clip = VoiceLines.Clip(World, screamSound);
            // Needs neither mAudioSource nor the lip-sync component, so the scream is heard on
            // objects that have neither set.
            SoundManager.instance?.PlaySingle(clip, 1f);
            TeacherVoice.Caption(World, screamSound, clip);
        }
        // Outside the check above, so the music drops even when no scream line is named.
        LowerMusic();
    }

    private void LowerMusicAndSpeak(string line)
    {
        LowerMusic();
        Speak(line);
    }

    private void Speak(string line) => TeacherVoice.LipSync(World, lipSyncReference, line);

    private void Plain(string line) => TeacherVoice.Plain(World, mAudioSource, line);

    private void LowerMusic()
    {
        // Without a level manager or its HUD the music keeps its volume and the line is still
        // spoken.
        if (Player.LevelManagerLookup.Find(World)?.mhud is { } hud) hud.LowerTheBgSound();
    }
}

/*
 * Looks up a line's words by name and turns them into speech the first time its clip is requested.
 * TeaserDialoguePlayer asks Contains first, then takes the clip to play and the caption to show
 * for the clip's length. Both come from the same table, so voice and subtitle can't drift apart.
 */
using System.Collections.Concurrent;
using Grimwick.Engine.Audio;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Teaser;

/// <summary>
/// The teacher's lines in the teaser room by name, with the words of each: voiced by the speech
/// synthesizer until recorded lines exist, and shown as subtitles while she speaks.
/// </summary>
public static class TeaserVoiceLines
{
    /// <summary>
    /// Keys match exactly, case included, so renaming one means changing the names that callers
    /// pass in.
    /// </summary>
    private static readonly Dictionary<string, string> Words = new(StringComparer.Ordinal)
    {
        ["new_visitor"] = "Well, well. A new visitor. Don't you dare touch me!",
        ["back_again"] = "You again? I have marking to do.",
        ["time_is_over"] = "That's enough! Your time is over.",
        ["face_hit_1"] = "Ow! My nose!",
        ["face_hit_2"] = "How dare you!",
        ["face_hit_3"] = "My glasses!",
        ["body_hit_1"] = "Oof! My tummy!",
        ["body_hit_2"] = "Stop that this instant!",
        ["slap_1"] = "Did you just slap me?",
        ["slap_2"] = "Ouch! My cheek!",
        ["foot_small_1"] = "Ow, my toes!",
        ["foot_small_2"] = "Stop kicking!",
        ["foot_high"] = "Take that, you little rascal!",
        ["fall_1"] = "I see stars...",
        ["fall_2"] = "Ooh, my head is spinning.",
        ["stand_up_1"] = "I'm back on my feet. You're in trouble now.",
        ["stand_up_2"] = "Hmph. That won't happen again.",
        ["continuous_hits"] = "Will you stop it already?",
        ["yawn_1"] = "Hmm. How boring.",
        ["yawn_2"] = "Is that all you've got?",
        ["yawn_3"] = "I could do with a nap.",
        ["knock"] = "Knock knock! Anybody in there?",
        ["prop_face_1"] = "Yuck! Right in my face!",
        ["prop_face_2"] = "Who threw that?",
        ["prop_body_1"] = "My best dress!",
        ["prop_body_2"] = "Look at this mess!",
        ["hang_you_by_tail"] = "I'll hang you up by your tail!",
        ["disgusting"] = "Disgusting!",
        ["dizzy"] = "Stop the chair! I'm so dizzy!",
        ["chair_stand"] = "Enough sitting about.",
    };

    /// <summary>
    /// Static, so a clip made once is reused on later visits to the room.
    /// </summary>
    private static readonly ConcurrentDictionary<string, AudioClip> Voiced = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => Words.Keys;

    public static bool Contains(string name) => Words.ContainsKey(name);

    /// <summary>
    /// Gives null for an unknown name, where Clip throws instead.
    /// </summary>
    public static string? Caption(string name) => Words.GetValueOrDefault(name);

    /// <summary>
    /// An unknown name throws KeyNotFoundException and caches nothing, hence the Contains check
    /// beforehand. Concurrent first requests may each synthesize the line, but one clip is kept and
    /// returned to all.
    /// </summary>
    public static AudioClip Clip(string name) => Voiced.GetOrAdd(name, n => VoiceSynth.Speak(n, Words[n]));
}

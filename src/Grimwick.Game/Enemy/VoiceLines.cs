using System.Collections.Concurrent;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

/// <summary>
/// The teacher's spoken lines by name: the caption shown under the picture and the clip her
/// lip-sync plays. Lines of this table are voiced by <see cref="VoiceSynth"/> until recorded
/// lines exist; any other name is looked up as a sound of the content (audio/NAME.wav).
/// </summary>
public static class VoiceLines
{
    private static readonly Dictionary<string, string> Captions = new(StringComparer.Ordinal)
    {
        ["pin_reaction"] = "Ouch! Who left a pin on my chair?",
        ["shout_before_leave"] = "I'll find out who did this!",
        ["shout_in_fear"] = "Aaah! What is that thing?",
        ["shout_in_fear2"] = "Get it away from me!",
        ["scream"] = "Aaaaah!",
        ["animal_trap"] = "My foot! Who set a trap in my house?",
        ["animal_trap_after"] = "When I catch you, you'll be in detention for a year.",
        ["mouse_trap"] = "Ow, my fingers!",
        ["mouse_trap_after"] = "That was no mouse who put it there.",
        ["anger"] = "Whoever you are, you are in big trouble!",
        ["doll_missing"] = "Where is my doll? It was right here!",
        ["chocolates_missing"] = "My chocolates! Someone has been in my room!",
        ["who_is_there"] = "Who's there? Come out this minute!",
        ["caught"] = "Got you! Straight to the headmaster!",
        ["lost_sight"] = "Hmph. I know you're in here somewhere.",
    };

    private static readonly ConcurrentDictionary<string, AudioClip> Voiced = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => Captions.Keys;

    /// <summary>The words of the line, or null for a sound that has no words of its own.</summary>
    public static string? Caption(string name) => Captions.GetValueOrDefault(name);

    public static AudioClip Clip(World world, string name) =>
        Captions.TryGetValue(name, out var words)
            ? Voiced.GetOrAdd(name, n => VoiceSynth.Speak(n, words))
            : AudioClipCatalog.For(world).Get(name);
}

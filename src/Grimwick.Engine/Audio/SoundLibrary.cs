using System.Collections.Concurrent;
using Grimwick.Engine.Audio.Synthesis;

namespace Grimwick.Engine.Audio;

/// <summary>
/// The game's sound effects, synthesized on first use: "click", "footstep", "running",
/// "door_open", "door_close", "lock", "key_unlock", "hide", "card_pickup", "stun_zap", "scream",
/// "heartbeat", and the loops "ambience_indoor" and "ambience_outdoor" (22 050 Hz, mono; the loops are quieter than the effects).
/// </summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, (Func<float[]> Make, float Peak)> Recipes = new(StringComparer.Ordinal)
    {
        ["click"] = (SoundRecipes.Click, 0.9f),
        ["footstep"] = (SoundRecipes.Footstep, 0.9f),
        ["running"] = (SoundRecipes.Running, 0.9f),
        ["door_open"] = (SoundRecipes.DoorOpen, 0.9f),
        ["door_close"] = (SoundRecipes.DoorClose, 0.9f),
        ["lock"] = (SoundRecipes.Lock, 0.9f),
        ["key_unlock"] = (SoundRecipes.KeyUnlock, 0.9f),
        ["hide"] = (SoundRecipes.Hide, 0.9f),
        ["card_pickup"] = (SoundRecipes.CardPickup, 0.9f),
        ["stun_zap"] = (SoundRecipes.StunZap, 0.9f),
        ["scream"] = (SoundRecipes.Scream, 0.9f),
        ["heartbeat"] = (SoundRecipes.Heartbeat, 0.8f),
        ["ambience_indoor"] = (SoundRecipes.AmbienceIndoor, 0.35f),
        ["ambience_outdoor"] = (SoundRecipes.AmbienceOutdoor, 0.45f),
    };

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Built = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => Recipes.Keys;

    public static bool Contains(string name) => Recipes.ContainsKey(name);

    public static AudioClip Get(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe))
            throw new ArgumentException($"no synthesized sound '{name}' (sounds: {string.Join(", ", Recipes.Keys)})", nameof(name));
        return Built.GetOrAdd(name, n => new Lazy<AudioClip>(() => new AudioClip(n, Signal.Rate, 1, Signal.Normalize(recipe.Make(), recipe.Peak)))).Value;
    }
}

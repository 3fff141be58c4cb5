/*
 * Reads and writes the player's settings straight from the saved key-value store, with no copy
 * held here. A setter limits its value where it has a range, stores it and then calls Apply, which
 * reads the settings back through the properties and passes them to the audio, the app, the look
 * preference and the localization. MainMenu calls Apply in Awake, so stored choices take effect
 * before its screens are built.
 */
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Localization;
using Grimwick.Game.Player;

namespace Grimwick.Game.Menu;

/// <summary>
/// The player's settings, kept in the saved game and applied at once: music and effects volume,
/// full screen, language, look speed and inverted look. A stored value out of range reads as the
/// nearest allowed one.
/// </summary>
public static class GameSettings
{
    /// <summary>
    /// These names are the keys in the saved game; changing one makes the player's stored value
    /// unreachable and the default returns.
    /// </summary>
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string FullscreenKey = "Fullscreen";
    public const string LanguageKey = "Language";
    public const string LookSpeedKey = "LookSpeed";
    public const string InvertLookKey = "InvertLook";

    /// <summary>
    /// The lower limit stays above zero, so the look speed can't be turned down to nothing.
    /// </summary>
    public const float MinLookSpeed = 0.25f;
    public const float MaxLookSpeed = 3f;

    /// <summary>
    /// Clamped on reading as well as on writing, so a stored 1.4 reads as 1. With nothing stored
    /// the result is 0.8.
    /// </summary>
    public static float MusicVolume => Math.Clamp(Store.GetFloat(MusicVolumeKey, 0.8f), 0f, 1f);
    public static float EffectsVolume => Math.Clamp(Store.GetFloat(EffectsVolumeKey, 1f), 0f, 1f);
    /// <summary>
    /// Only a stored 1 means on; any other number reads as off.
    /// </summary>
    public static bool Fullscreen => Store.GetInt(FullscreenKey, 0) == 1;
    public static float LookSpeed => Math.Clamp(Store.GetFloat(LookSpeedKey, LookPreference.DefaultSpeed), MinLookSpeed, MaxLookSpeed);
    public static bool InvertLook => Store.GetInt(InvertLookKey, 0) == 1;

    /// <summary>
    /// Any stored number other than the Chinese one reads as English, so an unknown value can't
    /// yield an undefined language.
    /// </summary>
    public static LocalizationText.GameLanguage Language =>
        Store.GetInt(LanguageKey, (int)LocalizationText.GameLanguage.Language_EN) == (int)LocalizationText.GameLanguage.Language_ZH
            ? LocalizationText.GameLanguage.Language_ZH
            : LocalizationText.GameLanguage.Language_EN;

    /// <summary>
    /// Callers may step past the ends: a value of -0.1 is stored as 0.
    /// </summary>
    public static void SetMusicVolume(World world, float value) { Store.SetFloat(MusicVolumeKey, Math.Clamp(value, 0f, 1f)); Apply(world); }
    public static void SetEffectsVolume(World world, float value) { Store.SetFloat(EffectsVolumeKey, Math.Clamp(value, 0f, 1f)); Apply(world); }
    public static void SetFullscreen(World world, bool value) { Store.SetInt(FullscreenKey, value ? 1 : 0); Apply(world); }
    public static void SetLookSpeed(World world, float value) { Store.SetFloat(LookSpeedKey, Math.Clamp(value, MinLookSpeed, MaxLookSpeed)); Apply(world); }
    public static void SetInvertLook(World world, bool value) { Store.SetInt(InvertLookKey, value ? 1 : 0); Apply(world); }
    /// <summary>
    /// Stores the enum's number, so renumbering GameLanguage would change what existing saves mean.
    /// </summary>
    public static void SetLanguage(World world, LocalizationText.GameLanguage value) { Store.SetInt(LanguageKey, (int)value); Apply(world); }

    /// <summary>Puts every stored setting into effect.</summary>
    public static void Apply(World world)
    {
        // Sets everything, whichever setting changed, so a new setting needs its line here to work
        // both at start and on change.
        var audio = AudioSystem.For(world);
        audio.MusicVolume = MusicVolume;
        audio.EffectsVolume = EffectsVolume;
        world.App.Fullscreen = Fullscreen;
        LookPreference.Speed = LookSpeed;
        LookPreference.Invert = InvertLook;
        LocalizationText.UseLanguage(Language);
    }

    /// <summary>
    /// Asked for on each access, so reads and writes go to whatever store PreferenceManager holds
    /// at that moment.
    /// </summary>
    private static Engine.Storage.IKeyValueStore Store => PreferenceManager.Store;
}

using Grimwick.Engine.Diagnostics;

namespace Grimwick.Game.Localization;

/// <summary>
/// The game's text lookup: keys are the English texts, values the texts of the current language.
/// The map is filled once per process by the first <see cref="PutValueInDictionary"/> that finds it
/// empty; later calls, whatever their language, leave it as it is.
/// </summary>
public static class LocalizationText
{
    public enum GameLanguage
    {
        Language_ZH = 0,
        Language_EN = 1,
    }

    private static readonly Dictionary<string, string> Map = new();
    private static LocalizationTable? _table;

    public static GameLanguage Curlanguage { get; private set; }

    /// <summary>The rows of the language that filled the map; empty until then.</summary>
    public static IReadOnlyDictionary<string, string> dictionary1 => Map;

    /// <summary>Selects English and fills the map; the main menu calls this when it is created.</summary>
    public static void InitText()
    {
        Curlanguage = GameLanguage.Language_EN;
        PutValueInDictionary(Curlanguage);
    }

    public static void PutValueInDictionary(GameLanguage lan)
    {
        Log.Write("dictionary.add");
        if (Map.Count > 0) return;
        foreach (var (key, text) in Table.RowsFor(lan)) Map.Add(key, text);
    }

    /// <summary>Raised after <see cref="UseLanguage"/> changed the language; shown texts look themselves up again.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The player's choice in the settings: the map is filled afresh with that language's rows.</summary>
    public static void UseLanguage(GameLanguage lan)
    {
        if (lan == Curlanguage && Map.Count > 0) return;
        Curlanguage = lan;
        Map.Clear();
        PutValueInDictionary(lan);
        LanguageChanged?.Invoke();
    }

    /// <summary>The text for <paramref name="key"/>, or <paramref name="defValue"/> when the key is empty or has no row.</summary>
    public static string GetLocalizeTextByKey(string? key, string defValue) =>
        !string.IsNullOrEmpty(key) && Map.TryGetValue(key, out var text) ? text : defValue;

    /// <summary>The text for <paramref name="key"/>; an empty key gives "", a key without a row gives the key itself.</summary>
    public static string GetLocalizeTextByKey(string? key) =>
        string.IsNullOrEmpty(key) ? "" : GetLocalizeTextByKey(key, key);

    /// <summary>Whether the text table has a row for <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Table.RowsFor(GameLanguage.Language_EN).ContainsKey(key);

    /// <summary>
    /// Forgets the language and the filled map. The next fill reads <paramref name="table"/>, or
    /// the shipped table when none is given.
    /// </summary>
    internal static void Reset(LocalizationTable? table = null)
    {
        Map.Clear();
        Curlanguage = default;
        _table = table;
        LanguageChanged = null;
    }

    private static LocalizationTable Table => _table ??= LocalizationTableLoader.LoadShipped();
}

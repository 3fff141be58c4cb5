using Grimwick.Game.Localization;

namespace Grimwick.Game.Menu;

/// <summary>
/// The menu's own words in the current language: the game's text table first, then the menu's
/// Chinese rows (given by the menu scene), else the English key itself.
/// </summary>
public static class MenuText
{
    private static IReadOnlyDictionary<string, string> _chinese = new Dictionary<string, string>();

    public static void UseChineseRows(IReadOnlyDictionary<string, string> rows) => _chinese = rows;

    public static bool IsChinese => LocalizationText.Curlanguage == LocalizationText.GameLanguage.Language_ZH;

    public static string Get(string key)
    {
        if (LocalizationText.dictionary1.TryGetValue(key, out var text)) return text;
        return IsChinese && _chinese.TryGetValue(key, out var chinese) ? chinese : key;
    }
}

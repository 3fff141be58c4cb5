using static Grimwick.Game.Localization.LocalizationText;

namespace Grimwick.Game.Localization;

/// <summary>
/// The rows of the text table, one map per language, each keyed by the English text.
/// </summary>
public sealed record LocalizationTable(
    IReadOnlyDictionary<string, string> English,
    IReadOnlyDictionary<string, string> Chinese)
{
    public static LocalizationTable Empty { get; } =
        new(new Dictionary<string, string>(), new Dictionary<string, string>());

    /// <summary>The rows of a language; a value outside the enumeration has none.</summary>
    public IReadOnlyDictionary<string, string> RowsFor(GameLanguage language) => language switch
    {
        GameLanguage.Language_EN => English,
        GameLanguage.Language_ZH => Chinese,
        _ => Empty.English,
    };
}

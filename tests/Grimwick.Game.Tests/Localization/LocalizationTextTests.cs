/*
 * Pins down how LocalizationText looks up texts and when its static map is filled. The constructor
 * installs a small two-language table with Reset, which leaves the map empty; the first
 * PutValueInDictionary or InitText call then fills it, and later calls leave its rows alone. Tests
 * must therefore choose their language with the first fill, and Dispose resets the state for the
 * next class.
 */
using Grimwick.Game.Localization;
using static Grimwick.Game.Localization.LocalizationText;

namespace Grimwick.Game.Tests.Localization;

/// <summary>
/// Shares a collection with the other localization tests so that they do not overwrite each other's
/// static map.
/// </summary>
[Collection("Statics")]
public sealed class LocalizationTextTests : IDisposable
{
    /// <summary>
    /// The keys with leading blanks are there to show that lookups do not trim: "100 Coins" must
    /// miss although "     100 Coins" exists.
    /// </summary>
    private static readonly LocalizationTable Fixture = new(
        English: new Dictionary<string, string>
        {
            ["Coin"] = "Coin",
            [" Do it before she comes"] = " Do it before she comes",
            ["     100 Coins"] = "     100 Coins",
        },
        Chinese: new Dictionary<string, string>
        {
            ["Coin"] = "金币",
            [" Do it before she comes"] = " 要在她来之前完成",
            ["     100 Coins"] = "     100 金币",
        });

    public LocalizationTextTests() => Reset(Fixture);

    public void Dispose() => Reset();

    // Filled with Chinese so that a hit (the translation) and a miss (key or default) look different.
    [Theory]
    [InlineData("", "x", "x", "")]
    [InlineData(null, "x", "x", "")]
    [InlineData("Absent", "x", "x", "Absent")]
    [InlineData("Coin", "x", "金币", "金币")]
    [InlineData(" Do it before she comes", "x", " 要在她来之前完成", " 要在她来之前完成")]
    [InlineData("Do it before she comes", "x", "x", "Do it before she comes")]
    [InlineData("     100 Coins", "x", "     100 金币", "     100 金币")]
    [InlineData("100 Coins", "x", "x", "100 Coins")]
    [InlineData("coin", "x", "x", "coin")]
    public void Lookups_match_keys_exactly_and_fall_back_to_default_or_key(
        string? key, string defValue, string expectedWithDefault, string expectedWithoutDefault)
    {
        // With a default, a miss gives "x"; without one it gives the key. A null key has no text
        // to fall back on and gives "", while an empty key gives "x" or itself.
        PutValueInDictionary(GameLanguage.Language_ZH);

        Assert.Equal(expectedWithDefault, GetLocalizeTextByKey(key, defValue));
        Assert.Equal(expectedWithoutDefault, GetLocalizeTextByKey(key));
    }

    [Fact]
    public void Before_the_map_is_filled_lookups_give_keys_and_defaults()
    {
        Assert.Empty(dictionary1);
        Assert.Equal("Coin", GetLocalizeTextByKey("Coin"));
        Assert.Equal("Münze", GetLocalizeTextByKey("Coin", "Münze"));
    }

    [Fact]
    public void InitText_selects_English_and_a_later_Chinese_fill_changes_nothing()
    {
        InitText();
        // The map already holds the English rows, so this call must change neither them nor
        // Curlanguage.
        PutValueInDictionary(GameLanguage.Language_ZH);

        Assert.Equal(GameLanguage.Language_EN, Curlanguage);
        Assert.Equal("Coin", GetLocalizeTextByKey("Coin", "x"));
        Assert.Equal(Fixture.English, dictionary1);
    }

    [Fact]
    public void The_first_fill_wins_even_when_InitText_comes_later()
    {
        PutValueInDictionary(GameLanguage.Language_ZH);
        InitText();

        // Curlanguage says English while the map still holds Chinese, so it does not tell which
        // column was filled.
        Assert.Equal(GameLanguage.Language_EN, Curlanguage);
        Assert.Equal("金币", GetLocalizeTextByKey("Coin"));
    }

    [Fact]
    public void A_value_outside_the_languages_adds_nothing_and_leaves_the_map_open_for_a_real_fill()
    {
        // 7 is no member of GameLanguage. The call must not count as the first fill, or the
        // Chinese fill below would be refused.
        PutValueInDictionary((GameLanguage)7);
        Assert.Empty(dictionary1);

        PutValueInDictionary(GameLanguage.Language_ZH);
        Assert.Equal("金币", GetLocalizeTextByKey("Coin"));
    }
}

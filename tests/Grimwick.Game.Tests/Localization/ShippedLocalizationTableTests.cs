/*
 * Checks the shipped localization table itself: how many rows each language column holds, which
 * keys stand in one column only, and what the lookups give back. xUnit builds a new instance per
 * test, so the constructor loads the table afresh each time, fails on any problem the loader logs,
 * and hands the table to the static LocalizationText through Reset. Tests then either inspect
 * _table directly or fill the static dictionary and look keys up in it. Dispose resets that static
 * state again.
 */
using System.Collections.Concurrent;
using Grimwick.Engine.Diagnostics;
using Grimwick.Game.Localization;
using static Grimwick.Game.Localization.LocalizationText;

namespace Grimwick.Game.Tests.Localization;

/// <summary>
/// The class touches static state, so it shares a collection with other such classes; xUnit does
/// not run classes of one collection in parallel.
/// </summary>
[Collection("Statics")]
public sealed class ShippedLocalizationTableTests : IDisposable
{
    /// <summary>
    /// Matched by exact spelling, case included: "Run Before she comes." here and "Run Before She
    /// Comes." below are two different keys.
    /// </summary>
    private static readonly string[] EnglishOnly =
    [
        "Vexley is lying in bath tub. Go find her lipstick in bedroom. Paint mustaches on her picture on the wall. It will make her mad.",
        "Run Before she comes.",
        "Run Before she come..!!!",
    ];

    private static readonly string[] ChineseOnly =
    [
        "Run before she come..!!!",
        "Run Before She Comes.",
        "Coins",
        "Starting In ..",
        "Vexley躺在浴缸里。去卧室找她的口红。在墙上她的画上画上胡子。这会使她生气的",
        "Run Away Before She Comes....!",
    ];

    private readonly LocalizationTable _table;

    public ShippedLocalizationTableTests()
    {
        var problems = new ConcurrentQueue<string>();
        // The log is listened to only while the table loads, and only lines with this prefix count
        // as problems.
        using (Log.Attach(line => { if (line.StartsWith("Localization table")) problems.Enqueue(line); }))
            _table = LocalizationTableLoader.LoadShipped();
        Assert.Empty(problems);
        Reset(_table);
    }

    public void Dispose() => Reset();

    [Fact]
    public void Holds_211_keys_in_205_English_and_208_Chinese_rows()
    {
        // The counts fit the two lists above: 202 shared keys plus 3 English-only make 205, plus 6
        // Chinese-only make 208, and together 211.
        Assert.Equal(205, _table.English.Count);
        Assert.Equal(208, _table.Chinese.Count);
        Assert.Equal(211, _table.English.Keys.Union(_table.Chinese.Keys).Count());
        // An English row's key is its own text, so each must map to itself.
        Assert.All(_table.English, row => Assert.Equal(row.Key, row.Value));
    }

    [Fact]
    public void Only_the_known_keys_stand_in_a_single_column()
    {
        Assert.Equal(Sorted(EnglishOnly), Sorted(_table.English.Keys.Except(_table.Chinese.Keys)));
        Assert.Equal(Sorted(ChineseOnly), Sorted(_table.Chinese.Keys.Except(_table.English.Keys)));
    }

    /// <summary>
    /// These keys have leading, trailing or doubled blanks; trimming or collapsing them on load
    /// would make the exact lookup miss.
    /// </summary>
    [Theory]
    [InlineData("     100 Coins")]
    [InlineData(" Do it before she comes")]
    [InlineData(" And mix Jello in bath tub before she arrives.")]
    [InlineData("Collect the Trap ")]
    [InlineData("Get the pictures  of Vexley Foster children from the cupboard, whom she enforced alot of torture")]
    public void Keys_keep_their_blanks_in_both_columns(string key)
    {
        Assert.True(_table.English.ContainsKey(key));
        Assert.True(_table.Chinese.ContainsKey(key));
    }

    [Fact]
    public void Every_Chinese_row_is_a_translation_that_keeps_the_name_Vexley()
    {
        Assert.All(_table.Chinese, row =>
        {
            Assert.True(CjkText.NeedsCjkFont(row.Value), $"untranslated: \"{row.Key}\"");
            if (row.Key.Contains("Vexley")) Assert.Contains("Vexley", row.Value);
        });
    }

    [Theory]
    [InlineData("Daily Reward", "每日奖励")]
    [InlineData("Reward", "奖励")]
    [InlineData("TODAY", "今天")]
    [InlineData("NEXT GIFT", "次日礼物")]
    [InlineData("Claimed", "获得")]
    [InlineData("Day 1", "第一天")]
    [InlineData("30 Coins", "30 金币")]
    [InlineData("Coin", "金币")]
    [InlineData("Stungun", "眩晕枪")]
    [InlineData("Instant Win", "转盘抽奖")]
    [InlineData("Ready", "准备完毕")]
    [InlineData("Loading", "等待")]
    [InlineData("comming soon", "敬请期待")]
    [InlineData("More Game", "更多精彩")]
    public void A_Chinese_fill_shows_the_established_texts(string key, string chinese)
    {
        // The lookup reads the static dictionary, so the Chinese column must be put in it first.
        PutValueInDictionary(GameLanguage.Language_ZH);

        Assert.Equal(chinese, GetLocalizeTextByKey(key));
    }

    [Fact]
    public void InitText_reads_the_shipped_table_in_English()
    {
        InitText();

        Assert.Equal(205, dictionary1.Count);
        Assert.Equal("Vexley is not in range", GetLocalizeTextByKey("Vexley is not in range", "x"));
    }

    /// <summary>
    /// Ordinal order makes the comparison independent of row order and of the machine's culture.
    /// </summary>
    private static IEnumerable<string> Sorted(IEnumerable<string> keys) => keys.Order(StringComparer.Ordinal);
}

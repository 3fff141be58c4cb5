/*
 * Feeds LocalizationTableLoader broken, missing and good tables and watches two results: the lines
 * it logs and how lookups behave afterwards. A log sink attached in the constructor collects the
 * lines, and the tests pick out those that name their own source. The loaded table is then
 * installed with Reset, since lookups go through the static LocalizationText and not through the
 * table itself.
 */
using System.Collections.Concurrent;
using Grimwick.Engine.Diagnostics;
using Grimwick.Game.Localization;
using static Grimwick.Game.Localization.LocalizationText;

namespace Grimwick.Game.Tests.Localization;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the text map and
/// the log sinks are static.
/// </summary>
[Collection("Statics")]
public sealed class LocalizationTableLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("grimwick-loc-").FullName;
    /// <summary>
    /// Log lines may arrive from another thread, so the queue has to be thread-safe.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly IDisposable _sink;

    public LocalizationTableLoaderTests() => _sink = Log.Attach(_lines.Enqueue);

    public void Dispose()
    {
        // The sink comes off first so that nothing is queued for a finished test; Reset then drops
        // the test's table from the static state.
        _sink.Dispose();
        Reset();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Each row pairs a file's content with a part of the expected message. The language names are
    /// case-sensitive: "EN" and "ZH" count as a missing "en" table.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{ \"en\": {},\n  \"zh\": { \"Coin\": \"金币\" ", "not valid JSON at line 2")]
    [InlineData("[]", "the document is an array, expected an object of languages")]
    [InlineData("null", "the document is null")]
    [InlineData("{ \"en\": { \"Coin\": \"Coin\" } }", "no \"zh\" table")]
    [InlineData("{ \"EN\": {}, \"ZH\": {} }", "no \"en\" table")]
    [InlineData("{ \"en\": {}, \"zh\": null }", "the \"zh\" table is null")]
    [InlineData("{ \"en\": { \"Coin\": 5 }, \"zh\": {} }", "the \"en\" text of \"Coin\" is a number")]
    [InlineData("{ \"en\": { \"Coin\": null }, \"zh\": {} }", "the \"en\" text of \"Coin\" is null")]
    [InlineData("{ \"en\": {}, \"zh\": { \"Coin\": \"金币\", \"Coin\": \"硬币\" } }", "the \"zh\" table has the key \"Coin\" twice")]
    public void A_broken_table_is_reported_once_and_lookups_behave_as_with_an_empty_table(string json, string problem)
    {
        var path = Path.Combine(_folder, "localization.json");
        File.WriteAllText(path, json);

        var table = LocalizationTableLoader.Load(path);

        // Single fails on no line as well as on two, so a fault must be reported, and only once.
        var report = Assert.Single(LinesAbout(path));
        Assert.Contains(problem, report);
        AssertBehavesAsEmpty(table);
    }

    [Fact]
    public void A_missing_table_file_is_reported_once_by_name()
    {
        // The "texts" folder is not created either, so a missing directory must also end in "file
        // not found" and not in an exception.
        var path = Path.Combine(_folder, "texts", "localization.json");

        var table = LocalizationTableLoader.Load(path);

        var report = Assert.Single(LinesAbout(path));
        Assert.Contains("file not found", report);
        AssertBehavesAsEmpty(table);
    }

    [Fact]
    public void A_table_given_as_text_fills_the_map()
    {
        var table = LocalizationTableLoader.Parse(
            "{ \"en\": { \"Coin\": \"Coin\" }, \"zh\": { \"Coin\": \"金币\" } }", "inline table");
        Reset(table);

        PutValueInDictionary(GameLanguage.Language_ZH);

        // A good table is silent; the name passed to Parse is what a report would have carried.
        Assert.Empty(LinesAbout("inline table"));
        Assert.Equal("金币", GetLocalizeTextByKey("Coin"));
    }

    private IEnumerable<string> LinesAbout(string source) => _lines.Where(line => line.Contains(source));

    /// <summary>
    /// Fills the map from the table and expects nothing in it, so a lookup returns the key, or the
    /// default if one is given.
    /// </summary>
    private static void AssertBehavesAsEmpty(LocalizationTable table)
    {
        Reset(table);
        InitText();

        Assert.Empty(dictionary1);
        Assert.Equal("Coin", GetLocalizeTextByKey("Coin"));
        Assert.Equal("x", GetLocalizeTextByKey("Coin", "x"));
    }
}

/*
 * Works in three stages, each handing on to the next: LoadShipped finds the path, Load reads the
 * file, and Parse checks and copies the rows. The failures caught at each stage end in Reject,
 * which returns a table and not null. Acceptance is all or nothing: one bad row in either language
 * drops both.
 */
using System.Text.Json;
using Grimwick.Engine.Content;
using Grimwick.Engine.Diagnostics;

namespace Grimwick.Game.Localization;

/// <summary>
/// Reads the text table from its JSON document: {"en": {key: text, ...}, "zh": {key: text, ...}}.
/// A table that cannot be used is reported in one log line and replaced by the empty table, so
/// the game keeps running and shows keys instead of translations.
/// </summary>
public static class LocalizationTableLoader
{
    public const string ShippedTablePath = "texts/localization.json";

    private const string EnglishMember = "en";
    private const string ChineseMember = "zh";

    /// <summary>The table shipped in the content folder.</summary>
    public static LocalizationTable LoadShipped()
    {
        string path;
        try
        {
            path = ContentPaths.Resolve(ShippedTablePath);
        }
        catch (DirectoryNotFoundException e)
        {
            return Reject(ShippedTablePath, e.Message);
        }
        return Load(path);
    }

    public static LocalizationTable Load(string path)
    {
        string json;
        try
        {
            // A missing file or folder is also an IOException, so its catch has to stand before
            // the general one.
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Reject(path, "file not found");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reject(path, e.Message);
        }
        return Parse(json, path);
    }

    /// <param name="sourceName">Names the document in the log line (usually its path).</param>
    public static LocalizationTable Parse(string json, string sourceName)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, which the
            // catches below would let through.
            if (root.ValueKind != JsonValueKind.Object)
                throw new TableFormatException($"the document is {Describe(root)}, expected an object of languages");

            return new LocalizationTable(ReadRows(root, EnglishMember), ReadRows(root, ChineseMember));
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } index ? $" at line {index + 1}" : "";
            // The parser adds its own position to the message; cutting it off keeps the log from
            // giving two differing line numbers.
            var reason = e.Message.Split(" LineNumber:")[0].TrimEnd('.', ' ');
            return Reject(sourceName, $"not valid JSON{line} ({reason})");
        }
        catch (TableFormatException e)
        {
            return Reject(sourceName, e.Message);
        }
    }

    /// <summary>
    /// Rows are copied out as strings, so the table outlives the disposed document. An empty object
    /// is valid and gives no rows.
    /// </summary>
    private static Dictionary<string, string> ReadRows(JsonElement root, string language)
    {
        if (!root.TryGetProperty(language, out var table))
            throw new TableFormatException($"no \"{language}\" table");
        if (table.ValueKind != JsonValueKind.Object)
            throw new TableFormatException($"the \"{language}\" table is {Describe(table)}, expected an object of key/text rows");

        var rows = new Dictionary<string, string>();
        foreach (var row in table.EnumerateObject())
        {
            if (row.Value.ValueKind != JsonValueKind.String)
                throw new TableFormatException($"the \"{language}\" text of \"{row.Name}\" is {Describe(row.Value)}, expected a string");
            // JsonDocument keeps repeated names, so assigning through the indexer would silently
            // let the last one win. Keys compare by exact case: "Play" and "play" are two rows.
            if (!rows.TryAdd(row.Name, row.Value.GetString()!))
                throw new TableFormatException($"the \"{language}\" table has the key \"{row.Name}\" twice");
        }
        return rows;
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a string",
        _ => "a boolean",
    };

    private static LocalizationTable Reject(string source, string problem)
    {
        Log.Write($"Localization table {source} not used: {problem}; texts show their keys");
        return LocalizationTable.Empty;
    }

    /// <summary>
    /// Carries a layout problem from ReadRows up to Parse, which catches it, so it does not leave
    /// this class.
    /// </summary>
    private sealed class TableFormatException(string message) : Exception(message);
}

using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Level;

/// <summary>
/// The episode documents of a content library (episodes/N.json), read and checked on first use.
/// A broken document fails with one line naming its file and field.
/// </summary>
public sealed class Episodes
{
    public const string Folder = "episodes";

    private static readonly ConditionalWeakTable<ContentLibrary, Episodes> ByLibrary = new();
    private static readonly Episodes None = new(null);

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private readonly ContentLibrary? _library;
    private readonly Dictionary<int, EpisodeDocument?> _read = [];

    private Episodes(ContentLibrary? library) => _library = library;

    /// <summary>The episodes of the world's content; none when its scenes do not come from a content library.</summary>
    public static Episodes Of(World world) =>
        world.Scenes.Source is ContentLibrary library ? ByLibrary.GetValue(library, static l => new Episodes(l)) : None;

    public static string PathOf(int number) => $"{Folder}/{number}.json";

    /// <summary>The document of stored episode <paramref name="number"/>, or null when the content has none.</summary>
    public EpisodeDocument? Find(int number)
    {
        if (_library == null || number < 1) return null;
        if (_read.TryGetValue(number, out var known)) return known;
        var file = PathOf(number);
        var document = _library.HasFile(file) ? Read(file, _library.ReadText(file), number) : null;
        _read[number] = document;
        return document;
    }

    /// <summary>The episode a play of stored episode <paramref name="number"/> uses: its own, or episode 1's when there is no such episode.</summary>
    public EpisodeDocument? ForPlay(int number) => Find(number) ?? Find(1);

    /// <summary>Parses and checks one episode document; <paramref name="number"/> is the one its file name gives.</summary>
    public static EpisodeDocument Read(string file, string text, int number)
    {
        EpisodeDocument? document;
        try
        {
            document = JsonSerializer.Deserialize<EpisodeDocument>(text, Options);
        }
        catch (JsonException ex)
        {
            var field = ex.Path is { Length: > 2 } path ? $"field '{path[2..]}'" : null;
            throw new ContentException(file, null, field, FirstSentence(ex.Message));
        }
        if (document == null) throw new ContentException(file, null, null, "expected an episode object");
        document.File = file;
        Check(document, file, number);
        return document;
    }

    private static void Check(EpisodeDocument d, string file, int number)
    {
        if (d.episode != number) throw new ContentException(file, null, "field 'episode'", $"is {d.episode}, but the file is episode {number}");
        if (d.shownAs < 1) throw new ContentException(file, null, "field 'shownAs'", "the number on the card must be 1 or more");
        if (string.IsNullOrWhiteSpace(d.gamePlayScene)) throw new ContentException(file, null, "field 'gamePlayScene'", "names no scene");
        if (d.levelCount < d.levels.Count) throw new ContentException(file, null, "field 'levelCount'", $"is {d.levelCount}, fewer than the {d.levels.Count} levels listed");
        if (d.missions.Count > d.levelCount) throw new ContentException(file, null, "field 'missions'", $"has {d.missions.Count} missions for {d.levelCount} levels");
        for (var i = 0; i < d.levels.Count; i++)
            if (string.IsNullOrWhiteSpace(d.levels[i])) throw new ContentException(file, null, $"field 'levels[{i}]'", "names no template");
        for (var level = 0; level < d.missions.Count; level++)
            for (var line = 0; line < d.missions[level].Count; line++)
                if (d.missions[level][line] is { Length: > 0 } key && !LocalizationText.HasKey(key))
                    throw new ContentException(file, null, $"field 'missions[{level}][{line}]'", $"no text table row for the key \"{key}\"");
    }

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }
}

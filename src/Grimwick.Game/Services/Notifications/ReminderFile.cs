using System.Text.Json;
using Grimwick.Engine.Rendering;
using Grimwick.Game.Core;

namespace Grimwick.Game.Services.Notifications;

/// <summary>
/// The reminder schedule on disk ("notifications.json" in the saved game's folder), so it can be
/// seen and outlasts a crash. Written whole through a temporary file; a damaged file is set aside
/// with one log line and counts as an empty schedule.
/// </summary>
public sealed class ReminderFile(string folder)
{
    public const string FileName = "notifications.json";

    public string Path { get; } = System.IO.Path.Combine(folder, FileName);

    private sealed record Entry(int Id, string Title, string Message, DateTimeOffset Due, string SmallIcon, float[] Colour);

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public void Write(IReadOnlyList<Reminder> reminders)
    {
        if (reminders.Count == 0) { Delete(); return; }
        var entries = reminders.Select(r => new Entry(r.Id, r.Title, r.Message, r.Due, r.SmallIcon.ToString(),
            [r.SmallIconColour.R, r.SmallIconColour.G, r.SmallIconColour.B, r.SmallIconColour.A]));
        var temporary = Path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(entries, Json));
        File.Move(temporary, Path, overwrite: true);
    }

    /// <summary>The schedule on disk; none when there is no file, or when it is damaged (then it is moved aside).</summary>
    public List<Reminder> Read()
    {
        if (!File.Exists(Path)) return [];
        try
        {
            var entries = JsonSerializer.Deserialize<Entry[]>(File.ReadAllText(Path), Json) ?? throw new JsonException("empty document");
            return entries.Select(ToReminder).ToList();
        }
        catch (Exception ex) when (ex is JsonException or FormatException or ArgumentException or NullReferenceException)
        {
            var aside = Path + ".damaged";
            File.Move(Path, aside, overwrite: true);
            CommonMethods.Log($"reminders: {Path} is damaged ({ex.Message}); ignored and moved to {aside}");
            return [];
        }
    }

    public void Delete()
    {
        if (File.Exists(Path)) File.Delete(Path);
    }

    private static Reminder ToReminder(Entry e)
    {
        if (e.Title is null || e.Message is null) throw new FormatException("a reminder without its title or message");
        if (!Enum.TryParse<NotificationIcon>(e.SmallIcon, out var icon)) throw new FormatException($"unknown icon '{e.SmallIcon}'");
        if (e.Colour is not { Length: 4 } c) throw new FormatException("a colour needs four parts");
        return new Reminder(e.Id, e.Title, e.Message, e.Due, icon, new Color(c[0], c[1], c[2], c[3]));
    }
}

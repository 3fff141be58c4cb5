using System.Text.Json;
using Grimwick.Game.Core;

namespace Grimwick.Game.Services.Social;

/// <summary>
/// The player's social profile and the invitations received, kept on this machine in
/// "social.json" in the saved game's folder. No sign-in happens, so the profile is the local one.
/// A damaged file is set aside with one log line and the records start empty.
/// </summary>
public sealed class SocialRecords
{
    public const string FileName = "social.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string _path;

    private SocialRecords(string path, Document document)
    {
        _path = path;
        Profile = document.profile ?? new SocialProfile();
        Invitations = document.invitations?.Where(i => i != null).ToList() ?? [];
    }

    public SocialProfile Profile { get; private set; }
    public List<AppRequestData> Invitations { get; }

    public static SocialRecords Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new SocialRecords(path, new Document(null, null));
        try
        {
            var document = JsonSerializer.Deserialize<Document>(File.ReadAllText(path), Json) ?? throw new JsonException("empty document");
            return new SocialRecords(path, document);
        }
        catch (JsonException ex)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            CommonMethods.Log($"social records: {path} is damaged ({ex.Message}); starting afresh, the old file is kept as {FileName}.damaged");
            return new SocialRecords(path, new Document(null, null));
        }
    }

    public void SetProfile(SocialProfile profile)
    {
        Profile = profile;
        Save();
    }

    /// <summary>Keeps an invitation once: one with the same id replaces the earlier one.</summary>
    public void AddInvitation(AppRequestData invitation)
    {
        Invitations.RemoveAll(i => invitation.id != null && i.id == invitation.id);
        Invitations.Add(invitation);
        Save();
    }

    private void Save()
    {
        var temporary = _path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(new Document(Profile, Invitations), Json));
        File.Move(temporary, _path, overwrite: true);
    }

    private sealed record Document(SocialProfile? profile, List<AppRequestData>? invitations);
}

/// <summary>The local profile: the name shown on the profile panel and the address of its picture.</summary>
public sealed record SocialProfile(string name = "Guest", string imageURL = "");

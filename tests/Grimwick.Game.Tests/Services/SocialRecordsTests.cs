/*
 * Checks that the local profile and invitations survive being written to a folder and opened
 * again, that a damaged file gives way to defaults, and that the profile panel displays what is
 * stored. Each test works in its own temporary folder. The panel reads its data from the static
 * SocialManager.Records, so Dispose puts the static values back for later tests.
 */
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Services.Social;

namespace Grimwick.Game.Tests.Services;

public sealed class SocialRecordsTests : IDisposable
{
    private readonly string _folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-social-{Guid.NewGuid():N}")).FullName;

    /// <summary>
    /// The sender's id is built from the name, so two invitations with the same request id can
    /// still differ in who sent them.
    /// </summary>
    private static AppRequestData Invitation(string id, string from) => new()
    {
        id = id, message = "Come and tease Vexley with me!", created_time = "2027-01-04T10:00:00+0000",
        from = new From { name = from, id = "f-" + from }, to = new To { name = "Pat", id = "t-1" },
        application = new _Application { name = "Grimwick", category = "Games", link = "https://grimwick.example", id = "app" },
    };

    [Fact]
    public void The_profile_and_invitations_are_kept_and_read_back_and_an_invitation_is_kept_once()
    {
        var records = SocialRecords.Open(_folder);
        records.SetProfile(new SocialProfile("Pat", ""));
        records.AddInvitation(Invitation("r1", "Sam"));
        records.AddInvitation(Invitation("r2", "Alex"));
        // Uses the id r1 again: the newer invitation replaces the old one and moves to the end, so
        // r1, r2, r1 reads back as Alex, then Sam again.
        records.AddInvitation(Invitation("r1", "Sam again"));

        // Opening the folder a second time shows that the values reached the disk and not just the
        // first object.
        var again = SocialRecords.Open(_folder);
        Assert.Equal("Pat", again.Profile.name);
        Assert.Equal(["Alex", "Sam again"], again.Invitations.Select(i => i.from!.name));
        Assert.Equal("Grimwick", again.Invitations[0].application!.name);
    }

    [Fact]
    public void A_damaged_records_file_is_set_aside_with_one_log_line()
    {
        // JSON cut off in the middle of an object, as an interrupted write would leave it.
        File.WriteAllText(Path.Combine(_folder, SocialRecords.FileName), """{"profile": {"name": 12""");
        var log = new List<string>();
        // The log is attached only while the file is opened, so the line counted below must come
        // from that.
        using (Engine.Diagnostics.Log.Attach(log.Add))
        {
            var records = SocialRecords.Open(_folder);
            // With the file unreadable, the records start from the guest profile and no
            // invitations instead of throwing.
            Assert.Equal("Guest", records.Profile.name);
            Assert.Empty(records.Invitations);
        }
        Assert.Single(log, l => l.StartsWith("social records:"));
        Assert.True(File.Exists(Path.Combine(_folder, SocialRecords.FileName + ".damaged")));
    }

    [Fact]
    public void The_profile_panel_shows_the_local_name_and_a_placeholder_for_a_picture_it_cannot_load()
    {
        var records = SocialRecords.Open(_folder);
        // The picture path points to a file that does not exist, which forces the panel to fall
        // back to the "circle" sprite.
        records.SetProfile(new SocialProfile("Pat", Path.Combine(_folder, "missing.png")));
        // Set before the component is added and the first frame runs, so the panel finds these
        // records when it starts.
        SocialManager.Records = records;
        var host = new HeadlessHost(new World { RethrowScriptErrors = true });
        var panel = host.World.CreateObject("Profile");
        var info = host.World.CreateObject("InfoButton", panel.Transform);
        var name = host.World.CreateObject("Name", info.Transform).AddComponent<Text>();
        var picture = host.World.CreateObject("DP", info.Transform).AddComponent<Image>();
        var manager = panel.AddComponent<SocialManager>();
        // The panel fills the Name and DP children of this object, so they have to exist and be
        // linked before the host runs.
        manager.SocialLoggedInInfoButton = info;

        // Waits for the placeholder because the picture is not settled at once; the name is
        // checked only after that.
        Assert.True(host.RunUntil(() => picture.sprite == "circle", 60));
        Assert.Equal("Pat", name.text);
        Assert.False(manager.isSocialLogged);
        Assert.False(SocialManager.IsPushNoti);
        Assert.Equal(["public_profile", "email", "user_friends"], manager.permissions);
    }

    public void Dispose()
    {
        SocialManager.Records = null;
        SocialManager.IsPushNoti = true;
        Directory.Delete(_folder, recursive: true);
    }
}

/*
 * Follows design events from Constant.LogDesignEvent to whatever sink is attached: none, an
 * in-memory recorder or a text file. The sink sits in a static that the base class clears before
 * each test, so each test attaches its own. The file tests also cover appending, a device that
 * refuses writes and a path that cannot be opened.
 */
using Grimwick.Engine.Diagnostics;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Core;

public sealed class DesignEventTests : GameStateTest, IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps runs from meeting in the same file.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"grimwick-events-{Guid.NewGuid():N}.txt");

    /// <summary>
    /// File.Delete does nothing when the file is absent, so tests that never create it need no
    /// special case.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    [Fact]
    public void Without_a_sink_an_event_leaves_no_trace()
    {
        var log = new List<string>();
        using (Log.Attach(log.Add))
        {
            Constant.LogDesignEvent("MainMenu:Episode1");
            Constant.LogDesignEvent("");
        }

        Assert.Empty(log);
        Assert.False(File.Exists(_file));
    }

    [Fact]
    public void An_attached_sink_receives_every_event_in_order()
    {
        var sink = new RecordingSink();
        DesignEvents.Sink = sink;

        Constant.LogDesignEvent("Menu:Multiplayer:NoRad:SpecialOffer:Show");
        Constant.LogDesignEvent("DailyGift:Claim:Day3");

        Assert.Equal(["Menu:Multiplayer:NoRad:SpecialOffer:Show", "DailyGift:Claim:Day3"], sink.Events);
    }

    [Fact]
    public void The_file_sink_appends_one_name_per_line_readable_at_once()
    {
        // An earlier line is put in first, so a sink that truncated the file would fail the
        // comparison below.
        File.WriteAllText(_file, "Earlier:Run\n");
        using (var sink = new FileDesignEventSink(_file))
        {
            DesignEvents.Sink = sink;
            Constant.LogDesignEvent("MainMenu:TeaserMode:Tap");
            Constant.LogDesignEvent("Multiplayer:Rematch:Start");

            // Still open: what was recorded is already on disk.
            using var reader = new StreamReader(new FileStream(_file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.Equal("Earlier:Run\nMainMenu:TeaserMode:Tap\nMultiplayer:Rematch:Start\n", reader.ReadToEnd());
        }
    }

    [Fact]
    public void A_file_that_stops_taking_writes_is_reported_once_and_the_game_carries_on()
    {
        var log = new List<string>();
        // On Linux this device can be opened but refuses written data with a "no space" error, so
        // the failure comes at the write and not in the constructor.
        using var sink = new FileDesignEventSink("/dev/full");
        DesignEvents.Sink = sink;

        using (Log.Attach(log.Add))
        {
            Constant.LogDesignEvent("MainMenu:Episode1");
            Constant.LogDesignEvent("MainMenu:Episode2");
        }

        // Two events were logged but one line is expected: the second failure must stay silent.
        var line = Assert.Single(log);
        Assert.Contains("/dev/full", line);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_named_in_the_failure()
    {
        var inMissingFolder = Path.Combine(Path.GetTempPath(), $"grimwick-missing-{Guid.NewGuid():N}", "events.txt");

        // Assert.Throws wants the exact type, so a DirectoryNotFoundException, though derived from
        // IOException, would not pass.
        var failure = Assert.Throws<IOException>(() => new FileDesignEventSink(inMissingFolder));

        Assert.Contains(inMissingFolder, failure.Message);
    }
}

/*
 * Checks the life of the local reminders: they are scheduled and written to a file when the game
 * goes to the background, sent when due, and cancelled on return or on quitting. The manager runs
 * in a headless world with a temporary folder, a sender that records into a list, and a clock the
 * test sets by hand. Stepping the host does not move that clock, so a test changes _now first and
 * then steps the host to let the manager notice.
 */
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Services.Notifications;

namespace Grimwick.Game.Tests.Services;

public sealed class ReminderTests : IDisposable
{
    private readonly string _folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-reminders-{Guid.NewGuid():N}")).FullName;
    /// <summary>
    /// Script errors are rethrown so that an exception inside a component fails the test.
    /// </summary>
    private readonly HeadlessHost _host = new(new World { RethrowScriptErrors = true });
    private readonly List<Reminder> _sent = [];
    private readonly List<string> _log = [];
    private readonly IDisposable _listening;
    /// <summary>
    /// Starts at 08:00, one hour before the daily reminder's time, with a fixed offset so that the
    /// results do not depend on the machine's time zone.
    /// </summary>
    private DateTimeOffset _now = new(2027, 1, 4, 8, 0, 0, TimeSpan.FromHours(1));

    public ReminderTests()
    {
        GameStatics.Reset(new InMemoryKeyValueStore());
        _listening = Engine.Diagnostics.Log.Attach(line => { lock (_log) _log.Add(line); });
    }

    private string FilePath => Path.Combine(_folder, ReminderFile.FileName);

    /// <summary>
    /// The manager gets a function that reads _now, so later changes to the field reach it. The
    /// frame lets the new component run before the test sends it to the background.
    /// </summary>
    private LocalNotificationManager Install()
    {
        var manager = LocalNotificationManager.Install(_host.World, _folder, new Recorder(_sent), () => _now);
        _host.RunFrame();
        return manager;
    }

    /// <summary>
    /// Seven of the reminders are the teasing ones, which leaves seven daily ones when leaving at
    /// 08:00 and six at 10:00, when today's 09:00 has passed.
    /// </summary>
    [Theory]
    [InlineData(8, 14)]  // 09:00 today is still ahead
    [InlineData(10, 13)] // it has passed: the daily reminders start the day after tomorrow
    public void Leaving_schedules_the_daily_and_teasing_reminders_and_writes_them_down(int hour, int expected)
    {
        _now = _now.AddHours(hour - 8);
        var manager = Install();
        _host.World.App.SetInBackground(true);

        var scheduled = manager.Handler.Scheduled;
        Assert.Equal(expected, scheduled.Count);
        var daily = scheduled.Where(r => r.Title == ReminderPlan.DailyTitle).Select(r => r.Due).ToList();
        Assert.All(daily, d => Assert.Equal(new TimeSpan(9, 0, 0), d.TimeOfDay));
        var nineToday = new DateTimeOffset(_now.Year, _now.Month, _now.Day, 9, 0, 0, _now.Offset);
        Assert.Equal(hour < 9, daily.Contains(nineToday));
        // Tomorrow is left out in both cases: leaving at 08:00 gives today and then the day after
        // tomorrow.
        Assert.DoesNotContain(daily, d => d.Date == _now.Date.AddDays(1));
        var teasing = scheduled.Where(r => r.Title == "Grimwick").ToList();
        // Teasing reminders keep the hour of leaving, whole days later, instead of moving to
        // 09:00.
        Assert.Equal(Enumerable.Range(1, 7).Select(d => _now.AddDays(d)), teasing.Select(r => r.Due));
        Assert.Equal("Are You scare of Vexley ", teasing[^1].Message);
        Assert.All(scheduled, r => Assert.Equal(NotificationIcon.Star, r.SmallIcon));

        Assert.Equal(expected, new ReminderFile(_folder).Read().Count);
    }

    [Fact]
    public void Coming_back_cancels_them_all_and_leaving_again_schedules_a_fresh_set()
    {
        var manager = Install();
        _host.World.App.SetInBackground(true);
        _host.World.App.SetInBackground(false);
        Assert.Empty(manager.Handler.Scheduled);
        Assert.False(File.Exists(FilePath));

        // Leaving again at 11:00 is past 09:00, hence 13 and not 14, and the due times must count
        // from this second departure.
        _now = _now.AddHours(3);
        _host.World.App.SetInBackground(true);
        Assert.Equal(13, manager.Handler.Scheduled.Count);
        // The two-day bound keeps Single to the first day's reminder, should the same message come
        // round again later.
        Assert.Equal(_now.AddDays(1), manager.Handler.Scheduled.Single(r => r.Message == ReminderPlan.TeasingMessages[0] && r.Due < _now.AddDays(2)).Due);
    }

    [Fact]
    public void A_reminder_falls_due_while_the_game_waits_in_the_background_and_none_is_left_after_quitting()
    {
        var manager = Install();
        _host.World.App.SetInBackground(true);
        _now = _now.AddHours(1).AddSeconds(1); // just past 09:00
        // One step of just over a second is enough for the waiting game to check the clock. Of the
        // 14 scheduled at 08:00 one is sent, and the file must shrink to 13 with it.
        _host.StepSeconds(1.1);

        Assert.Equal([ReminderPlan.DailyMessage], _sent.Select(r => r.Message));
        Assert.Equal(13, new ReminderFile(_folder).Read().Count);

        _host.World.App.RaiseQuitting();
        Assert.Empty(manager.Handler.Scheduled);
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// Three kinds of damage: text that is not JSON, an entry with the icon Rocket, and a due value
    /// that is not a date. Each sets the whole file aside under a new name.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""[{"id": 1, "title": "Daily Reward", "message": "x", "due": "2027-01-05T09:00:00+01:00", "smallIcon": "Rocket", "colour": [0, 0, 1, 1]}]""")]
    [InlineData("""[{"id": 1, "due": "tomorrow"}]""")]
    public void A_damaged_schedule_file_is_ignored_with_one_log_line(string content)
    {
        File.WriteAllText(FilePath, content);
        var manager = Install();

        Assert.Single(_log, l => l.StartsWith("reminders:") && l.Contains("damaged"));
        Assert.True(File.Exists(FilePath + ".damaged"));
        _host.World.App.SetInBackground(true);
        // After the damage a new schedule must still be written and read back in full.
        Assert.Equal(manager.Handler.Scheduled.Count, new ReminderFile(_folder).Read().Count);
    }

    public void Dispose()
    {
        _listening.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Appends to the list the test owns, so what the manager sends can be checked without a real
    /// notification.
    /// </summary>
    private sealed class Recorder(List<Reminder> sent) : INotificationSender
    {
        public void Send(Reminder reminder) => sent.Add(reminder);
    }
}

using Grimwick.Engine.Rendering;

namespace Grimwick.Game.Services.Notifications;

/// <summary>
/// The reminders scheduled when the player leaves: the daily reward at 09:00 today (if still
/// ahead) and on days 2 to 7, and a teasing line at the time of leaving on each of the next seven days.
/// </summary>
public static class ReminderPlan
{
    public const string DailyTitle = "Daily Reward";
    public const string DailyMessage = "Collect your daily reward!";
    public static readonly Color SmallIconColour = new(0f, 0.6f, 1f, 1f);

    /// <summary>The teasing lines for days 1 to 7, as the game has always written them.</summary>
    public static readonly string[] TeasingMessages =
    [
        "Its time to tease Vexley.!",
        "Are You scare of Vexley ?",
        "Vexley is cranky right now. Check her!",
        "Its time to tease Vexley.!",
        "Are You scare of Vexley ?",
        "Vexley is cranky right now. Check her!",
        "Are You scare of Vexley ",
    ];

    public static List<Reminder> For(DateTimeOffset now, string gameName)
    {
        var reminders = new List<Reminder>();
        var nineToday = new DateTimeOffset(now.Year, now.Month, now.Day, 9, 0, 0, now.Offset);
        if (nineToday > now) reminders.Add(Make(reminders.Count, DailyTitle, DailyMessage, nineToday));
        for (var day = 2; day <= 7; day++) reminders.Add(Make(reminders.Count, DailyTitle, DailyMessage, nineToday.AddDays(day)));
        for (var day = 1; day <= 7; day++) reminders.Add(Make(reminders.Count, gameName, TeasingMessages[day - 1], now.AddDays(day)));
        return reminders;
    }

    private static Reminder Make(int id, string title, string message, DateTimeOffset due) =>
        new(id, title, message, due, NotificationIcon.Star, SmallIconColour);
}

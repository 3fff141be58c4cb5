using Grimwick.Engine.Rendering;
using Grimwick.Game.Core;

namespace Grimwick.Game.Services.Notifications;

/// <summary>
/// The game's local notification service: reminders scheduled for later, kept in the schedule
/// file while they wait, and handed to the desktop's notification service when due.
/// </summary>
public sealed class LocalPushNotificationHandler(ReminderFile file, INotificationSender sender, Func<DateTimeOffset> now)
{
    private readonly List<Reminder> _scheduled = [];

    public IReadOnlyList<Reminder> Scheduled => _scheduled;

    /// <summary>One reminder <paramref name="delay"/> from now, with the game's icon as its large icon.</summary>
    public void DefaultNotification(TimeSpan delay, string Title, string Msg, Color smallIconColer, NotificationIcon notificationIconSmall)
    {
        _scheduled.Add(new Reminder(_scheduled.Count, Title, Msg, now() + delay, notificationIconSmall, smallIconColer));
        file.Write(_scheduled);
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        file.Delete();
    }

    /// <summary>Delivers the reminders that are due, and keeps the file to the ones still waiting.</summary>
    public void DeliverDue()
    {
        var at = now();
        var due = _scheduled.Where(r => r.Due <= at).ToList();
        if (due.Count == 0) return;
        foreach (var reminder in due)
        {
            _scheduled.Remove(reminder);
            CommonMethods.Log($"reminder due: {reminder.Title}: {reminder.Message}");
            sender.Send(reminder);
        }
        file.Write(_scheduled);
    }
}

using Grimwick.Engine.Rendering;

namespace Grimwick.Game.Services.Notifications;

/// <summary>The small icons the notification service knows.</summary>
public enum NotificationIcon { Bell, Clock, Event, Heart, Message, Star }

/// <summary>One scheduled reminder: what it says, when it is due, and its small icon with that icon's colour.</summary>
public sealed record Reminder(int Id, string Title, string Message, DateTimeOffset Due, NotificationIcon SmallIcon, Color SmallIconColour);

/// <summary>Delivers a reminder to the player through the desktop's notification service.</summary>
public interface INotificationSender
{
    void Send(Reminder reminder);
}

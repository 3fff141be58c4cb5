using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Services.Notifications;

/// <summary>
/// Reminds the player to come back: when the window is minimised or loses the focus it schedules
/// the daily-reward and teasing reminders; when the game comes back, and when it quits, it
/// cancels them all. Reminders fall due while the game still runs in the background; after it
/// has quit there are none. A schedule left by a run that crashed is read and dropped at start.
/// </summary>
public sealed class LocalNotificationManager : Component
{
    public string gameName = "Grimwick";

    private LocalPushNotificationHandler _handler = null!;
    private Func<DateTimeOffset> _now = null!;
    private float _sinceCheck;

    public LocalPushNotificationHandler Handler => _handler;

    /// <summary>Puts the manager on a persistent object, over the saved game's folder, delivering through <paramref name="sender"/>.</summary>
    public static LocalNotificationManager Install(World world, string dataFolder, INotificationSender sender, Func<DateTimeOffset>? now = null)
    {
        var obj = world.CreateObject("LocalNotificationManager");
        world.DontDestroyOnLoad(obj);
        var manager = obj.AddComponent<LocalNotificationManager>();
        manager._now = now ?? (() => DateTimeOffset.Now);
        var file = new ReminderFile(dataFolder);
        var left = file.Read();
        if (left.Count > 0) CommonMethods.Log($"reminders: {left.Count} left by the last run, cancelled");
        file.Delete();
        manager._handler = new LocalPushNotificationHandler(file, sender, manager._now);
        world.App.Paused += manager.OnApplicationPause;
        world.App.Quitting += manager._handler.CancelAll;
        return manager;
    }

    protected override void OnDestroy()
    {
        World.App.Paused -= OnApplicationPause;
        World.App.Quitting -= _handler.CancelAll;
    }

    public void OnApplicationPause(bool pause)
    {
        _handler.CancelAll();
        if (!pause) return;
        foreach (var reminder in ReminderPlan.For(_now(), gameName))
            _handler.DefaultNotification(reminder.Due - _now(), reminder.Title, reminder.Message, reminder.SmallIconColour, reminder.SmallIcon);
        CommonMethods.Log($"reminders: {_handler.Scheduled.Count} scheduled");
    }

    protected override void Update()
    {
        // Reminders are hours apart: a look once a second is plenty.
        _sinceCheck += Clock.UnscaledDeltaTime;
        if (_sinceCheck < 1f) return;
        _sinceCheck = 0f;
        _handler.DeliverDue();
    }
}

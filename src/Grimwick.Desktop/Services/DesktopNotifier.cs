using System.Diagnostics;
using Grimwick.Engine.Diagnostics;
using Grimwick.Game.Services.Notifications;
using Tmds.DBus.Protocol;

namespace Grimwick.Desktop.Services;

/// <summary>
/// Shows reminders through the desktop's notification service: over the session D-Bus
/// (freedesktop notifications) when there is one, else with the <c>notify-send</c> tool when it
/// is installed, else not at all, which is said once in the log. A bus that fails mid-run hands
/// over to the tool for the rest of it.
/// </summary>
public sealed class DesktopNotifier : INotificationSender, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string AppIcon = "applications-games";

    private readonly string? _notifySend = FindOnPath("notify-send");
    private DBusConnection? _bus;
    private volatile bool _busFailed;
    private bool _silenceLogged;

    public DesktopNotifier()
    {
        if (DBusAddress.Session is { } address) _bus = new DBusConnection(address);
        else _busFailed = true;
    }

    public void Send(Reminder reminder)
    {
        if (!_busFailed && _bus != null)
        {
            _ = SendOverBus(_bus, reminder);
            return;
        }
        SendWithoutBus(reminder);
    }

    private async Task SendOverBus(DBusConnection bus, Reminder reminder)
    {
        try
        {
            await bus.ConnectAsync();
            await bus.CallMethodAsync(NotifyCall(bus, reminder));
        }
        catch (Exception ex) // any failure of the bus, whatever its kind, hands over to the tool
        {
            _busFailed = true;
            Log.Write($"reminders: the session bus did not take the notification ({ex.Message}); using notify-send instead");
            SendWithoutBus(reminder);
        }
    }

    /// <summary>The freedesktop Notify call: app name, no replaced id, icon, summary, body, no actions, no hints, default timeout.</summary>
    private static MessageBuffer NotifyCall(DBusConnection bus, Reminder reminder)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString("Grimwick");
        writer.WriteUInt32(0);
        writer.WriteString(AppIcon);
        writer.WriteString(reminder.Title);
        writer.WriteString(reminder.Message);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private void SendWithoutBus(Reminder reminder)
    {
        if (_notifySend == null)
        {
            if (!_silenceLogged) Log.Write("reminders: no notification service (no session bus, no notify-send); reminders are not shown");
            _silenceLogged = true;
            return;
        }
        var start = new ProcessStartInfo(_notifySend) { UseShellExecute = false };
        foreach (var arg in new[] { "--app-name=Grimwick", $"--icon={AppIcon}", "--", reminder.Title, reminder.Message }) start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            Log.Write($"reminders: notify-send could not run ({ex.Message})");
        }
    }

    private static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);

    public void Dispose() => _bus?.Dispose();
}

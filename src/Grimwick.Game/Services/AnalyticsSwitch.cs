using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>Turns the analytics recording off when the player refuses it, and back on when they agree.</summary>
public static class AnalyticsSwitch
{
    private static IDesignEventSink? _parked;

    public static bool IsOn => _parked == null;

    public static void Set(bool on)
    {
        if (on && _parked != null)
        {
            DesignEvents.Sink = _parked;
            _parked = null;
        }
        else if (!on && _parked == null && DesignEvents.Sink != null)
        {
            _parked = DesignEvents.Sink;
            DesignEvents.Sink = null;
        }
    }

    /// <summary>Forgets a parked recorder (a fresh process, or the next test).</summary>
    public static void Reset() => _parked = null;
}

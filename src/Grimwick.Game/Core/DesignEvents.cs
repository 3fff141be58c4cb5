namespace Grimwick.Game.Core;

/// <summary>
/// Where <see cref="Constant.LogDesignEvent"/> sends its milestones. Nothing is attached by
/// default; the desktop app attaches a file sink when asked to.
/// </summary>
public static class DesignEvents
{
    public static IDesignEventSink? Sink { get; set; }
}

namespace Grimwick.Game.Menu;

/// <summary>The local date and time the gifts go by; tests set their own.</summary>
public static class MenuClock
{
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;
}

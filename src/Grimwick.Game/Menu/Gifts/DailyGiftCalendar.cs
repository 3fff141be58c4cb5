namespace Grimwick.Game.Menu;

/// <summary>
/// The rules of the seven-day gift calendar: when the next gift may be claimed, how its card is
/// labelled and what it pays. Week w (counting claims from 0) pays w + 1 times the day's quantity,
/// which is what its card shows.
/// </summary>
public static class DailyGiftCalendar
{
    public const int DaysInWeek = 7;

    /// <summary>From the local midnight after the last normal claim on (a clock set back waits for that midnight again).</summary>
    public static bool IsAvailable(string storedClaim, DateTime now) =>
        GiftDate.ReadDay(storedClaim) is not { } day || now >= day.AddDays(1);

    public static int Week(int claims) => claims / DaysInWeek;

    public static string DayLabel(int claims, int card) => "Day " + (DaysInWeek * Week(claims) + card + 1);

    public static int Quantity(int claims, int baseQuantity) => (Week(claims) + 1) * baseQuantity;

    /// <summary>Hours, minutes and seconds to the next local midnight, without leading zeros (7:5:9).</summary>
    public static string UntilMidnight(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        return $"{(int)left.TotalHours}:{left.Minutes}:{left.Seconds}";
    }
}

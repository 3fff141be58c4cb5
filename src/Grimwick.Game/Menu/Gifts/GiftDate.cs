using System.Globalization;
using Grimwick.Engine.Diagnostics;

namespace Grimwick.Game.Menu;

/// <summary>
/// The stored date of the last daily-gift claim. It is written in one fixed form, so a change of
/// the machine's language or date settings never makes it unreadable; older or hand-edited values
/// are read leniently (the machine's own date form, then month/day/year). "Now" means never claimed.
/// </summary>
public static class GiftDate
{
    public const string NeverClaimed = "Now";
    public const string StoredFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly string[] OtherDayForms = ["M/d/yyyy", "d/M/yyyy", "yyyy/M/d", "d.M.yyyy"];

    public static string Write(DateTime when) => when.ToString(StoredFormat, CultureInfo.InvariantCulture);

    /// <summary>The day of the stored claim; null for never claimed or, with one log line, for a value that is not a date.</summary>
    public static DateTime? ReadDay(string stored)
    {
        if (stored == NeverClaimed) return null;
        if (DateTime.TryParseExact(stored, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact)) return exact.Date;
        // The older form: the day comes before the first blank, in whatever form the machine wrote it.
        var day = stored.Split(' ', 2)[0];
        if (DateTime.TryParse(day, CultureInfo.CurrentCulture, DateTimeStyles.None, out var local)) return local.Date;
        if (DateTime.TryParseExact(day, OtherDayForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var other)) return other.Date;
        Log.Write($"DailyReward: the stored claim date '{stored}' is not a date; the gift counts as never claimed");
        return null;
    }
}

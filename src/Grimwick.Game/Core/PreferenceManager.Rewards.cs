using System.Globalization;
using PK = Grimwick.Game.Core.PreferenceKeys;

namespace Grimwick.Game.Core;

// Timed rewards and the teaser mode.
public static partial class PreferenceManager
{
    private const int SpinCountCycle = 10;

    public static string GetDailyRewardDateTime() => Store.GetString(PK.DailyReward, "Now");
    public static void SetDailyRewardDataTime(string value) => Store.SetString(PK.DailyReward, value);

    public static int GetLatestDailyRewardIndex() => Store.GetInt(PK.DailyRewardIndex, 0);
    public static void SetLatestDailyRewardIndex(int val) => Store.SetInt(PK.DailyRewardIndex, val);

    public static int GetNextDayRewardWithVideo() => Store.GetInt(PK.NextDayRewardWithVideo, 0);
    public static void SetNextDayRewardWithVideo(int val) => Store.SetInt(PK.NextDayRewardWithVideo, val);

    /// <summary>Nothing stores this key, so the answer is the current local date and time as text.</summary>
    public static string GetDateTime() =>
        Store.GetString(PK.DateAndTime, DateTime.Now.ToString(CultureInfo.InvariantCulture));

    /// <summary>-1 while the free spin of the wheel has not been used.</summary>
    public static int GetSpinCount() => Store.GetInt(PK.SpinCount, -1);
    public static void UpdateSpinCount(int val) => Store.SetInt(PK.SpinCount, val % SpinCountCycle + 1);

    public static string GetTeaserPropsProgress() => Store.GetString(PK.TeaserProgress, "");
    public static void SetTeaserPropsProgress(string value) => Store.SetString(PK.TeaserProgress, value);
}

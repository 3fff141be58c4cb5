/*
 * Covers the daily gift from the date rule up to the pop-up and the menu's gift button. The number
 * of claims so far decides the week and the day to be paid, while the stored claim date, compared
 * with the clock, decides whether a claim is allowed. Tests move the clock by setting Now, which
 * the menu reads through MenuClock. Saved claims and dates are written before OpenMenu, so the
 * menu starts from them.
 */
using System.Globalization;
using Grimwick.Game.Core;
using Grimwick.Game.Menu;

namespace Grimwick.Game.Tests.Menu;

public sealed class DailyGiftTests : MenuFixture
{
    /// <summary>
    /// Calendar days count, not 24 hours: a claim at 23:59 frees the next gift one minute later,
    /// and a clock set back frees none.
    /// </summary>
    [Theory]
    [InlineData("Now", "2026-03-14 12:00", true)]                  // never claimed
    [InlineData("2026-03-14 09:30:00", "2026-03-14 23:59", false)] // claimed today
    [InlineData("2026-03-14 23:59:00", "2026-03-15 00:00", true)]  // the next midnight
    [InlineData("2026-03-14 09:30:00", "2026-03-20 08:00", true)]  // days later: one gift, no streak lost
    [InlineData("2026-03-14 09:30:00", "2026-03-13 10:00", false)] // the clock set back a day
    [InlineData("3/14/2026 9:30:00 AM", "2026-03-14 18:00", false)] // the older month/day/year form
    [InlineData("3/14/2026 9:30:00 AM", "2026-03-15 00:01", true)]
    [InlineData("not a date", "2026-03-14 12:00", true)]           // unreadable: counts as never claimed
    [InlineData("", "2026-03-14 12:00", true)]
    public void A_gift_can_be_claimed_from_the_midnight_after_the_last_claim(string stored, string now, bool claimable) =>
        Assert.Equal(claimable, DailyGiftCalendar.IsAvailable(stored, DateTime.Parse(now, CultureInfo.InvariantCulture)));

    /// <summary>
    /// The week is claims / 7 and multiplies the pay. For 15 claims that is 2, the third week: card
    /// 3 reads 2 x 7 + 3 + 1 = Day 18 and pays 3 x 3 = 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Day 1", 30)]
    [InlineData(6, 6, "Day 7", 500)]
    [InlineData(7, 0, "Day 8", 60)]    // the second week pays twice what the first did, as its card says
    [InlineData(15, 3, "Day 18", 9)]   // third week, egg day: 3 x 3 eggs
    public void Cards_count_on_week_by_week_and_each_pays_what_it_shows(int claims, int card, string label, int paid)
    {
        Store.SetInt(PreferenceKeys.DailyRewardIndex, claims);
        OpenMenu();
        var gifts = Menu.dailyGifts!;
        Assert.Equal(label, gifts.daysDatas[card].dayName!.text);
        Assert.Equal(paid, DailyGiftCalendar.Quantity(claims, gifts.rewards[card].rewardQuantity));
    }

    [Fact]
    public void A_claim_pays_once_per_day_and_a_video_claims_the_next_day_early_once()
    {
        OpenMenu();
        var gifts = Menu.dailyGifts!;
        gifts.ShowDailyRewardPopup();
        gifts.Claim();
        // Day 2 must not be paid by this second press; the balance and the index below would both
        // show it.
        gifts.Claim(); // a double press
        Assert.Equal(30, PreferenceManager.currentBalance);
        Assert.Equal(1, PreferenceManager.GetLatestDailyRewardIndex());
        Assert.False(gifts.claimBtn!.Object.ActiveSelf);
        Assert.True(gifts.claimNextBtn!.Object.ActiveSelf);
        Assert.Equal(DayState.Claimed, gifts.daysDatas[0].State);
        Assert.Equal(DayState.Tomorrow, gifts.daysDatas[1].State);

        Videos.Ready = true;
        gifts.ClaimWithWatchVideo();
        // A repeated reward callback must change nothing: the index stays at 2 and one stun charge
        // is added, not two.
        gifts.ClaimNextReward(); // the callback again
        Assert.Equal(3, PreferenceManager.GetStunCounter()); // day 2: one stun charge on the starting two
        Assert.Equal(2, PreferenceManager.GetLatestDailyRewardIndex());
        Assert.False(gifts.claimNextBtn.Object.ActiveSelf);

        // An earlier date than the stored one must not open a claim; the totals at the end would
        // reveal a gift paid here.
        Now = Noon.AddDays(-1); // the clock set back: still nothing
        gifts.Claim();
        Now = Noon.AddDays(1).Date; // the next midnight
        gifts.Claim();
        // Day 3 adds 100 to the 30 of day 1. Claiming day 2 early did not use up the next day's
        // own claim.
        Assert.Equal(130, PreferenceManager.currentBalance);
        Assert.Equal(3, PreferenceManager.GetLatestDailyRewardIndex());
    }

    [Theory]
    [InlineData("dd.MM.yyyy", "HH:mm:ss")]
    [InlineData("yyyy/MM/dd", "H:mm:ss")]
    [InlineData("d-M-yyyy", "h:mm:ss tt")]
    public void The_claim_date_reads_back_whatever_the_machine_s_date_form(string dayForm, string timeForm)
    {
        OpenMenu();
        Menu.dailyGifts!.Claim();
        // Written under the normal culture and read back below under another, as when the
        // machine's settings change between runs.
        var stored = PreferenceManager.GetDailyRewardDateTime();
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its patterns can be changed only on a clone.
        var machine = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        machine.DateTimeFormat.ShortDatePattern = dayForm;
        machine.DateTimeFormat.LongTimePattern = timeForm;
        // The current culture outlives the test, so it is put back even when an assertion fails.
        try
        {
            CultureInfo.CurrentCulture = machine;
            Assert.Equal(Noon.Date, GiftDate.ReadDay(stored));
            // A date an older run wrote in the machine's own form reads back as well.
            Assert.Equal(Noon.Date, GiftDate.ReadDay(Noon.ToString(machine)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_seventh_claim_shows_the_week_claimed_until_the_pop_up_closes_on_the_next_week()
    {
        // Six claims are behind, so the one below is the seventh and completes the week.
        Store.SetInt(PreferenceKeys.DailyRewardIndex, 6);
        OpenMenu();
        var gifts = Menu.dailyGifts!;
        gifts.ShowDailyRewardPopup();
        gifts.Claim();
        // The index already points into the second week, yet the cards stay on the first; Back is
        // what moves them on.
        Assert.All(gifts.daysDatas, d => Assert.Equal(DayState.Claimed, d.State));
        Assert.Equal("Day 7", gifts.daysDatas[6].dayName!.text);

        gifts.Back();
        Assert.Equal("Day 8", gifts.daysDatas[0].dayName!.text);
        Assert.Equal("Day 14", gifts.daysDatas[6].dayName!.text);
        // Day 8 waits for tomorrow (or a video); the rest are locked.
        Assert.Equal([DayState.Tomorrow, .. Enumerable.Repeat(DayState.Locked, 6)], gifts.daysDatas.Select(d => d.State));
    }

    [Fact]
    public void The_gift_button_counts_down_to_midnight_then_says_ready()
    {
        // Midnight is 7 hours, 5 minutes and 9 seconds away, and the countdown shows the parts
        // without leading zeros.
        Now = new DateTime(2026, 3, 14, 16, 54, 51);
        // A claim an hour earlier on the same day, so that there is something to count down to.
        PreferenceManager.SetDailyRewardDataTime(GiftDate.Write(Now.AddHours(-1)));
        OpenMenu();
        Assert.Equal("7:5:9", Menu.dailyGifts!.CountdownText);
        Assert.False(Menu.dailyRewardGiftAvailable!.ActiveSelf);

        Now = Now.Date.AddDays(1);
        // The text and the gift marker follow the clock only when a frame runs.
        StepFrames(1);
        Assert.Equal("Ready", Menu.dailyGifts.CountdownText);
        Assert.Equal("Ready", Menu.giftStatus!.text);
        Assert.True(Menu.dailyRewardGiftAvailable.ActiveSelf);
    }
}

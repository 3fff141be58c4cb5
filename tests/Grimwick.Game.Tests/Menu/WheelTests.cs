/*
 * Tests the prize wheel at two levels: WheelPrizes, which picks an odds entry, draws a slot and
 * pays the prize, and the wheel panel in the menu, which turns, stops and shows it. A spin goes
 * from Begin, which fixes the entry and the slot, to Finish, which pays and moves the saved spin
 * count on. That count decides both whether the free spin is left and which entry comes next.
 * Slots are numbered from 1 to 8, while the lists of rewards and entries start at 0.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Menu;

namespace Grimwick.Game.Tests.Menu;

public sealed class WheelTests : MenuFixture
{
    /// <summary>
    /// Each entry names one slot once and another twice, giving them chances of 1/3 and 2/3. Entry
    /// 0 is [1, 4, 4], and entry 6 wraps round to [7, 2, 2].
    /// </summary>
    private static readonly List<Probabilty> Odds =
        Enumerable.Range(0, 10).Select(e => new Probabilty { indexesForResults = [1 + e % 8, 1 + (e + 3) % 8, 1 + (e + 3) % 8] }).ToList();

    /// <summary>
    /// Slot k pays 10 × k coins and sits at index k - 1.
    /// </summary>
    private static readonly List<RewardItem> Rewards =
        Enumerable.Range(1, 8).Select(k => new RewardItem { name = RewardItemNames.Coin, rewardQuantity = 10 * k }).ToList();

    [Fact]
    public void The_free_spin_uses_entry_1_then_each_spin_takes_the_next_entry_round_ten()
    {
        var wheel = new WheelPrizes(Odds, Rewards, new Random(1));
        var entries = new List<int>();
        var stored = new List<int>();
        for (var spin = 0; spin < 100; spin++)
        {
            // Only the first spin is free. The spin count is read after Finish, when the turn has
            // been settled.
            var turn = wheel.Begin(free: spin == 0)!;
            entries.Add(turn.Entry);
            wheel.Finish(World);
            stored.Add(PreferenceManager.GetSpinCount());
        }
        var cycle = new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 0 };
        Assert.Equal(Enumerable.Repeat(cycle, 10).SelectMany(c => c), entries);
        // At this point the next entry is 2, so the saved count is not itself the entry index.
        Assert.Equal(3, stored[0]); // the free spin leaves 3
        Assert.All(stored, s => Assert.InRange(s, 1, 10));
        Assert.False(WheelPrizes.FreeSpinAvailable);
        Assert.Null(wheel.Begin(free: true)); // the free spin is used up
    }

    [Fact]
    public void Drawn_prizes_follow_each_entry_s_odds()
    {
        // Seeded, so it cannot flake: chi-square with 7 degrees of freedom, 0.1 % critical value 24.32.
        const int draws = 100_000;
        var wheel = new WheelPrizes(Odds, Rewards, new Random(20260314));
        for (var entry = 0; entry < Odds.Count; entry++)
        {
            // Nine cells let slots 1 to 8 serve directly as indexes; cell 0 stays unused.
            var counts = new int[9];
            for (var d = 0; d < draws; d++) counts[wheel.DrawSlot(entry)]++;
            var listed = Odds[entry].indexesForResults;
            var chiSquare = 0.0;
            for (var slot = 1; slot <= 8; slot++)
            {
                // For entry 0, [1, 4, 4], slot 1 is expected about 33,333 times, slot 4 about
                // 66,667 times and the others 0 times.
                var expected = draws * listed.Count(s => s == slot) / (double)listed.Count;
                // A slot the entry doesn't list must never be drawn. Handling it apart also keeps
                // a zero out of the division.
                if (expected == 0) Assert.Equal(0, counts[slot]);
                else chiSquare += Math.Pow(counts[slot] - expected, 2) / expected;
            }
            Assert.True(chiSquare < 24.32, $"entry {entry}: chi-square {chiSquare:F1}");
        }
    }

    [Fact]
    public void An_entry_with_no_usable_slot_draws_from_all_eight()
    {
        // 0 and 9 lie just outside the valid slots, so nothing usable is left in the entry. 400
        // draws are plenty to meet all eight slots.
        var wheel = new WheelPrizes([new Probabilty { indexesForResults = [0, 9] }], Rewards, new Random(3));
        var drawn = Enumerable.Range(0, 400).Select(_ => wheel.DrawSlot(0)).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 8).ToHashSet(), drawn);
    }

    /// <summary>
    /// Slots are 45 degrees wide and slot 1 is centred at 22.5. Higher slots need less turning:
    /// slot 3 gives 22.5 - 90 = -67.5, which is 292.5 on the circle, and slot 8 gives 22.5 - 315 =
    /// -292.5, which is 67.5.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 22.5f)]
    [InlineData(8, 12, 67.5f)]
    [InlineData(3, 19, 292.5f)]
    public void The_stop_angle_puts_the_drawn_slot_under_the_pointer(int slot, int turns, float degrees)
    {
        var angle = WheelPrizes.StopAngle(slot, turns);
        // Adding 360 before the second remainder brings a negative angle into the range from 0 to
        // 360.
        Assert.Equal(degrees, (angle % 360f + 360f) % 360f, 3);
        Assert.True(angle >= 360f * (turns - 1));
    }

    [Fact]
    public void The_wheel_turns_15_seconds_ticking_stops_on_the_drawn_slot_and_pays_it_once()
    {
        OpenMenu();
        var wheel = Menu.fortuneWheel!;
        wheel.ShowFortuneWheel();
        Assert.True(wheel.freeSpinBtn!.Object.ActiveSelf);
        Assert.False(wheel.watchVideoAndSpinBtn!.Object.ActiveSelf);

        wheel.Spin();
        wheel.Spin(); // a second press while it turns
        Assert.True(wheel.isWheelSpinning);
        // The slot is already drawn when the wheel starts to turn, so the prize can be noted now
        // and compared with where the wheel stops.
        var slot = wheel.index;
        var prize = wheel.rewards[slot - 1];
        var (balance, stun) = (PreferenceManager.currentBalance, PreferenceManager.GetStunCounter());
        StepSeconds(7);
        Assert.True(wheel.isWheelSpinning);
        wheel.HideFortuneWheel(); // closing waits for the prize
        Assert.True(wheel.IsShown);
        Assert.False(wheel.backBtn!.Object.ActiveSelf);
        // Together with the 7 seconds above this makes 15.2, just past the end of the turn.
        StepSeconds(8.2);

        Assert.False(wheel.isWheelSpinning);
        Assert.Equal(slot, wheel.SlotUnderPointer);
        Assert.True(wheel.Needle!.Ticks > 20);
        Assert.True(wheel.rewardRecievedPopup!.ActiveSelf);
        // The drawn prize may be of any kind, so each check expects a change only if the prize is
        // of its kind and an untouched value otherwise.
        Assert.Equal(prize.name == RewardItemNames.Coin ? balance + prize.rewardQuantity : balance, PreferenceManager.currentBalance);
        Assert.Equal(prize.name == RewardItemNames.Stungun ? stun + prize.rewardQuantity : stun, PreferenceManager.GetStunCounter());
        Assert.Equal(3, PreferenceManager.GetSpinCount());

        wheel.OnSpinEnd(); // a late second call pays nothing
        Assert.Equal(prize.name == RewardItemNames.Coin ? balance + prize.rewardQuantity : balance, PreferenceManager.currentBalance);
        wheel.ClaimReward();
        Assert.True(wheel.watchVideoAndSpinBtn.Object.ActiveSelf);
        Assert.False(wheel.freeSpinBtn.Object.ActiveSelf);
    }

    [Fact]
    public void A_later_spin_needs_a_watched_video()
    {
        // A saved count of 1 marks the free spin as used. Both Spin and a video request with no
        // video ready must then leave the wheel still.
        PreferenceManager.UpdateSpinCount(1);
        OpenMenu();
        var wheel = Menu.fortuneWheel!;
        wheel.ShowFortuneWheel();
        wheel.Spin();
        wheel.WatchVideoForSpin();
        Assert.False(wheel.isWheelSpinning);

        Videos.Ready = true;
        wheel.WatchVideoForSpin();
        Assert.True(wheel.isWheelSpinning);
        Assert.Equal(1, Videos.Shown);
    }

    [Fact]
    public void A_prop_prize_goes_into_the_teaser_stock()
    {
        OpenMenu();
        var inventory = World.FindObjectOfType<GlobalInventory>()!;
        // The free spin uses entry 1, so two entries are needed, and both list only slot 2. That
        // slot is index 1 of the rewards, the rat, so the prize is certain whatever the seed.
        var wheel = new WheelPrizes([new Probabilty { indexesForResults = [2] }, new Probabilty { indexesForResults = [2] }],
            [Rewards[0], new RewardItem { name = RewardItemNames.Rat, rewardQuantity = 2 }], new Random(5));
        // The stock is read first because the inventory may already hold rats; only the increase
        // of 2 is checked.
        var rats = inventory.GetDataFromJson().Single(p => p.Name == "Rat").quantity;
        wheel.Begin(free: true);
        Assert.Equal(RewardItemNames.Rat, wheel.Finish(World)!.name);
        Assert.Equal(rats + 2, inventory.GetDataFromJson().Single(p => p.Name == "Rat").quantity);
    }

    [Theory]
    [InlineData(1, "1 Coin")]
    [InlineData(30, "30 Coins")]
    public void The_prize_text_says_coins_in_the_plural_above_one(int quantity, string text)
    {
        OpenMenu();
        Assert.Equal(text, WheelPrizes.Describe(new RewardItem { name = RewardItemNames.Coin, rewardQuantity = quantity }));
    }
}

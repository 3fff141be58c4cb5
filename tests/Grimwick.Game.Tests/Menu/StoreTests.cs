/*
 * Covers the store panel: buying packs with coins, earning coins from videos, the coins that fly
 * when a fee is paid, and the game clock while the store is open over a level. A purchase touches
 * several things that must agree, namely the live balance, the saved balance, the two item
 * counters, the purchase event and the panels. The tests read the state before the press and
 * compare it afterwards.
 */
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Menu;

public sealed class StoreTests : MenuFixture
{
    /// <summary>
    /// The rows sit on both sides of the price. Pack 0 costs 100, so 100 coins leave 0 and 99 buy
    /// nothing; for pack 3, 899 is too little.
    /// </summary>
    [Theory]
    [InlineData(100, 0, true)]   // exactly the price: bought, nothing left
    [InlineData(99, 0, false)]   // one coin short
    [InlineData(1000, 3, true)]
    [InlineData(899, 3, false)]
    public void A_pack_is_bought_only_with_the_coins_for_it_and_the_balance_never_goes_below_zero(int balance, int pack, bool bought)
    {
        PreferenceManager.SetCurrentBalance(balance);
        OpenMenu();
        var store = Menu.store!;
        store.Show();
        var price = store.VGPPacks[pack].Price;
        var (stun, stealth) = (PreferenceManager.GetStunCounter(), PreferenceManager.GetInvisibleCounter());
        var purchases = 0;
        store.onStorePurchase += () => purchases++;

        store.OnStoreButtonPressed(pack);

        Assert.Equal(bought ? balance - price : balance, PreferenceManager.currentBalance);
        // The default of -1 makes a missing saved value fail, even when the right balance is 0.
        Assert.Equal(PreferenceManager.currentBalance, Store.GetInt(PreferenceKeys.CurrentBalance, -1));
        Assert.True(PreferenceManager.currentBalance >= 0);
        Assert.Equal(bought ? stun + store.VGPPacks[pack].Stungun : stun, PreferenceManager.GetStunCounter());
        Assert.Equal(bought ? stealth + store.VGPPacks[pack].Stealth : stealth, PreferenceManager.GetInvisibleCounter());
        Assert.Equal(bought ? 1 : 0, purchases);
        // A refusal swaps panels: the store closes and the offer of coins opens in its place.
        Assert.Equal(!bought, store.BuyCoinsPanel!.IsShown);
        Assert.Equal(bought, store.IsShown);
        StepFrames(1);
        Assert.Equal(PreferenceManager.currentBalance.ToString(), Menu.CoinsValueInMenu!.text);
    }

    [Fact]
    public void A_pack_that_is_not_there_buys_nothing()
    {
        PreferenceManager.SetCurrentBalance(5000);
        OpenMenu();
        // Count and -1 lie just outside the two ends of the list; both must be ignored without an
        // exception.
        Menu.store!.OnStoreButtonPressed(Menu.store.VGPPacks.Count);
        Menu.store.OnStoreButtonPressed(-1);
        Assert.Equal(5000, PreferenceManager.currentBalance);
    }

    [Fact]
    public void Free_coins_come_only_from_a_watched_video_300_each()
    {
        OpenMenu();
        var store = Menu.store!;
        store.Show();
        // With no video ready the call pays nothing and only raises the toast, which is read a
        // frame later.
        store.watchRewardedVideo();
        Assert.Equal(0, PreferenceManager.currentBalance);
        StepFrames(1);
        Assert.Equal("No video right now. Try again in a little while.", Menu.toast!.Shown);

        Videos.Ready = true;
        store.watchRewardedVideo();
        store.watchRewardedVideo();
        Assert.Equal(600, PreferenceManager.currentBalance);
        Assert.Equal(2, Videos.Shown);
    }

    [Fact]
    public void A_fee_coin_flies_from_the_same_place_each_time_it_is_shown()
    {
        OpenMenu();
        var coin = Menu.Coins[0];
        var start = coin.Transform.LocalPosition;
        for (var flight = 0; flight < 2; flight++)
        {
            // Activating the coin is what starts its flight. It is under way after 0.3 s, and by
            // 1.3 s it has switched itself off and returned to its start. The second round would
            // reveal a start position that drifts.
            coin.SetActive(true);
            StepSeconds(0.3);
            Assert.NotEqual(start, coin.Transform.LocalPosition);
            StepSeconds(1);
            Assert.False(coin.ActiveSelf);
            Assert.Equal(start, coin.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_store_opened_in_a_paused_level_leaves_the_game_paused_when_it_closes()
    {
        OpenMenu();
        // The store has to put back the time scale it found, not simply 1. Here it finds 0 and
        // must leave 0; below it finds 1, holds 0 while open and returns to 1. The two halves also
        // close it in different ways, by CloseStorePanel and by Hide.
        World.Clock.TimeScale = 0f; // the pause screen under it
        Menu.store!.ShowInLevel();
        Menu.store.CloseStorePanel();
        Assert.Equal(0f, World.Clock.TimeScale);

        World.Clock.TimeScale = 1f;
        Menu.store.ShowInLevel();
        Assert.Equal(0f, World.Clock.TimeScale);
        Menu.store.Hide();
        Assert.Equal(1f, World.Clock.TimeScale);
    }
}

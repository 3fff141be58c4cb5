/*
 * Checks how the main menu lets a player into the teaser mode and the online mode: who pays, when,
 * and what is shown to a player who is turned away. A test first writes the balance, and where
 * needed the unlock flag and video readiness, then opens the menu, because the opened menu is what
 * the presses act on. It clicks the real buttons and runs frames until the wanted scene appears in
 * ScenesLoaded or the limit runs out. The two fees differ: the teaser fee leaves the balance at
 * the press, while the online fee is still unpaid when its scene loads.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Menu;

namespace Grimwick.Game.Tests.Menu;

public sealed class ModeEntryTests : MenuFixture
{
    /// <summary>
    /// 250 is the row that would expose a double charge: it could pay twice and end at 50, but must
    /// end at 150. With 100 the second press finds 0 coins and must still not raise the popup for
    /// players who can't pay.
    /// </summary>
    [Theory]
    [InlineData(100, true)]  // exactly the fee: in, with nothing left
    [InlineData(99, false)]
    [InlineData(250, true)]
    public void The_teaser_mode_takes_its_100_coins_once_even_on_a_double_press(int balance, bool enters)
    {
        PreferenceManager.SetCurrentBalance(balance);
        OpenMenuWithModeScenes();
        Menu.teaserButton!.Click();
        Menu.teaserButton.Click();
        Assert.Equal(enters ? balance - 100 : balance, PreferenceManager.currentBalance);
        Assert.Equal(!enters, Menu.paidTeaserModePopup!.IsShown);
        var menu = Menu;
        var flying = 0;
        var shownBalances = new HashSet<string>();
        // Coins and text change from frame to frame, so the loop keeps the highest number of coins
        // seen together and the set of different balance texts. More than five texts means the
        // number ran down in steps instead of jumping from 250 to 150.
        for (var frame = 0; frame < 20; frame++)
        {
            StepFrames(1);
            flying = Math.Max(flying, menu.Coins.Count(c => c.ActiveSelf));
            shownBalances.Add(menu.CoinsValueInMenu!.text);
        }
        Assert.Equal(enters ? 5 : 0, flying); // the fee's coins fly to the balance
        Assert.Equal(enters, shownBalances.Count > 5); // and the balance counts down through the fee
        Assert.Equal(enters, Host.RunUntil(() => ScenesLoaded.Contains(Constant.SCENE.GAMEPLAY_TEASERMODE), 60 * 3));
        if (enters) Assert.Equal(Constant.EnterTeaserModeByCoins, Constant.teaserModeEnterance);
        // Checked again after the scene has loaded, so a second charge on arrival would show.
        Assert.Equal(enters ? balance - 100 : balance, PreferenceManager.currentBalance);
    }

    [Fact]
    public void With_a_video_ready_the_teaser_mode_is_free()
    {
        // 30 coins can't cover the fee of 100, so entry here can come only from the video, and the
        // balance must stay at 30.
        PreferenceManager.SetCurrentBalance(30);
        Videos.Ready = true;
        OpenMenuWithModeScenes();
        Assert.True(Menu.teaserModeFreePlayText!.Object.ActiveSelf);
        Menu.teaserButton!.Click();
        Menu.teaserButton.Click();
        Assert.True(Host.RunUntil(() => ScenesLoaded.Contains(Constant.SCENE.GAMEPLAY_TEASERMODE), 60));
        Assert.Equal(30, PreferenceManager.currentBalance);
        Assert.Equal(Constant.EnterTeaserModeByRad, Constant.teaserModeEnterance);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void The_online_mode_needs_50_coins_and_leaves_the_fee_to_the_match(int balance, bool enters)
    {
        PreferenceManager.SetCurrentBalance(balance);
        PreferenceManager.SetMultiplayerUnlocked(1);
        OpenMenuWithModeScenes();
        var menu = Menu;
        menu.multiplayerButton!.Click();
        menu.multiplayerButton.Click();
        Assert.Equal(enters, Host.RunUntil(() => ScenesLoaded.Contains(Constant.SCENE.MULTIPLAYER), 60 * 3));
        Assert.Equal(balance, PreferenceManager.currentBalance); // taken when a match is found
        // A refused press must leave the game type at single, since later code reads this shared
        // value to know which kind of game is running.
        Assert.Equal(enters ? gType.multi : gType.single, CentralVariables.GAME_TYPE);
        Assert.Equal(!enters, menu.EarnCoinsByPlayingLevelsPrompt!.IsShown);
        // Two presses on an affordable mode must still load the scene once.
        Assert.Equal(enters ? 1 : 0, ScenesLoaded.Count(s => s == Constant.SCENE.MULTIPLAYER));
    }

    [Fact]
    public void Short_of_coins_a_video_gives_a_free_online_match()
    {
        PreferenceManager.SetCurrentBalance(30);
        PreferenceManager.SetMultiplayerUnlocked(1);
        Videos.Ready = true;
        OpenMenuWithModeScenes();
        Menu.multiplayerButton!.Click();
        Assert.True(Menu.FreeMultiplayerPopup!.IsShown);
        Menu.FreeMultiplayerPopup.Buttons[0].Click(); // WATCH
        Assert.True(Host.RunUntil(() => ScenesLoaded.Contains(Constant.SCENE.MULTIPLAYER), 60));
        // This flag carries the free entry into the match, where OnlineMatchEntry.TakeFee uses it
        // up.
        Assert.True(CentralVariables.WatchRewardedVideoToPlay);
    }

    [Fact]
    public void A_locked_online_mode_says_when_it_opens()
    {
        // The unlock flag is left unset, and 500 coins rule out the fee as the reason for the
        // refusal.
        PreferenceManager.SetCurrentBalance(500);
        OpenMenuWithModeScenes();
        Assert.True(Menu.MultiplayerLockedSprite!.ActiveSelf);
        Menu.multiplayerButton!.Click();
        StepFrames(60);
        Assert.Equal("The online mode opens after level 4.", Menu.toast!.Shown);
        Assert.DoesNotContain(Constant.SCENE.MULTIPLAYER, ScenesLoaded);
    }

    [Fact]
    public void Until_their_scenes_exist_both_modes_say_they_are_coming_and_take_nothing()
    {
        PreferenceManager.SetCurrentBalance(500);
        PreferenceManager.SetMultiplayerUnlocked(1);
        OpenMenuWithoutModeScenes();
        Assert.Equal("COMING SOON", Menu.teaserModePayFeeText!.text);
        Assert.Equal("COMING SOON", Menu.multiplayerFeeText!.text);
        Menu.teaserButton!.Click();
        Assert.Equal("The teaser mode is coming soon.", Menu.toast!.Shown);
        Menu.multiplayerButton!.Click();
        Assert.Equal("The online mode is coming soon.", Menu.toast.Shown);
        // Waits so that a delayed charge or scene load would have time to show before the last two
        // checks.
        StepSeconds(3);
        Assert.Equal(500, PreferenceManager.currentBalance);
        Assert.Equal([Constant.SCENE.MAIN_MENU], ScenesLoaded);
    }
}

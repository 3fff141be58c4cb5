/*
 * Sells packs of charges for coins and pays out free coins for a watched video, with counters and
 * balance kept in PreferenceManager. BuildView lays out one card per pack, and its button leads to
 * OnStoreButtonPressed, which either stores the purchase or swaps the store for the BuyCoinsPanel
 * prompt. watchRewardedVideo hands RewardUser to the ad service, and the free coins are added only
 * in that callback. ShowInLevel also stops the clock, and _timeScaleFound then makes Hide restore
 * it.
 */
using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Menu;

/// <summary>
/// The coin store: packs of stun-gun and stealth charges bought with coins, and 300 free coins for
/// a watched video. A pack dearer than the balance takes nothing and offers ways to earn coins.
/// </summary>
public sealed class StoreScript : MenuPanel
{
    public const int FreeCoins = 300;

    /// <summary>
    /// BuildView makes the cards from this list once, and each button keeps only an index into it,
    /// so fill it before Build and keep its order afterwards.
    /// </summary>
    public List<StorePack> VGPPacks = [];
    public int RequiredValue;
    /// <summary>
    /// Coins left after the latest attempted purchase, set even when it is refused: 200 coins
    /// against a price of 500 give -300 here, which is not stored.
    /// </summary>
    public int balance;

    /// <summary>True once a store opened inside a level has been closed.</summary>
    public static bool closeValue;

    public Text? stunGunText;
    public Text? balanceText;
    public MenuPrompt? BuyCoinsPanel;
    public Button? rewardedAdbtn;
    public SceneObject? coinFlight;

    /// <summary>
    /// Null unless the store was opened by ShowInLevel and is still open, so it also tells Hide
    /// which way to close.
    /// </summary>
    private float? _timeScaleFound;

    /// <summary>Raised after every change of the balance made here.</summary>
    public event BasicCallBack? onStorePurchase;

    protected override SceneObject BuildView(SceneObject canvas)
    {
        var (shade, box) = MenuWidgets.Window(canvas, "Store", new Vector2(1040f, 620f), "COIN STORE");
        balanceText = MenuWidgets.Label(box, "Balance", "", new Vector2(-250f, -220f), new Vector2(440f, 44f), 30f, MenuWidgets.Gold, bold: true, localize: false);
        stunGunText = MenuWidgets.Label(box, "StunCharges", "", new Vector2(250f, -220f), new Vector2(440f, 44f), 30f, localize: false);
        var count = Math.Max(1, VGPPacks.Count);
        const float cardWidth = 220f;
        for (var i = 0; i < VGPPacks.Count; i++)
        {
            var pack = VGPPacks[i];
            // Centres the row on x = 0 with gaps of 22: three packs stand at -242, 0 and 242, two
            // at -121 and 121.
            var x = (i - (count - 1) / 2f) * (cardWidth + 22f);
            var card = MenuWidgets.Box(box, $"Pack{i + 1}", new Vector2(x, -30f), new Vector2(cardWidth, 260f), MenuWidgets.Slate, 20f).Object;
            MenuWidgets.Box(card, "Bolt", new Vector2(0f, -80f), new Vector2(56f, 56f), MenuWidgets.Gold, 28f);
            MenuWidgets.Label(card, "Stun", $"+{pack.Stungun} STUN", new Vector2(0f, -20f), new Vector2(200f, 40f), 28f, bold: true, localize: false);
            MenuWidgets.Label(card, "Stealth", $"+{pack.Stealth} STEALTH", new Vector2(0f, 20f), new Vector2(200f, 34f), 22f, MenuWidgets.Dim, localize: false);
            // The lambda captures the variable, not its value; with i itself, every button would
            // pass the final count, which OnStoreButtonPressed rejects.
            var index = i;
            MenuWidgets.Button(card, "Buy", pack.Price.ToString(CultureInfo.InvariantCulture) + " COINS", new Vector2(0f, 90f), new Vector2(180f, 58f), MenuWidgets.Green, () => OnStoreButtonPressed(index), 28f);
        }
        rewardedAdbtn = MenuWidgets.Button(box, "FreeCoins", "FREE 300 COINS (VIDEO)", new Vector2(-170f, 215f), new Vector2(400f, 68f), MenuWidgets.Plum, watchRewardedVideo, 24f);
        MenuWidgets.Button(box, "Close", "CLOSE", new Vector2(250f, 215f), new Vector2(240f, 68f), MenuWidgets.Red, Hide, 26f);
        coinFlight = MenuWidgets.Box(box, "FlyingCoin", new Vector2(-170f, 215f), new Vector2(40f, 40f), MenuWidgets.Gold, 20f).Object;
        // The coin rests at the same position as the video button, drawn after it, and must not
        // catch its clicks.
        coinFlight.GetComponent<Image>()!.raycastTarget = false;
        coinFlight.AddComponent<CoinsAnimation>().finalPosition = new Vector2(-250f, -220f);
        coinFlight.SetActive(false);
        // OK comes last because MenuPrompt also runs the last action on back, so either one
        // returns to the store.
        BuyCoinsPanel = new MenuPrompt(canvas, Panels, "GetCoinsPopup_Stungun", "NOT ENOUGH COINS",
            "Earn coins by playing levels, or watch a video for 300 free coins.",
            ("FREE COINS", MenuWidgets.Plum, watchRewardedVideo), ("OK", MenuWidgets.Blue, Show));
        return shade;
    }

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    /// <summary>Buys pack <paramref name="pType"/>: only with the coins for it, never leaving a negative balance.</summary>
    public void OnStoreButtonPressed(int pType)
    {
        // A negative price would add coins through the subtraction below, so it is refused along
        // with an index outside the list.
        if (pType < 0 || pType >= VGPPacks.Count || VGPPacks[pType].Price < 0)
        {
            Log.Write($"store: there is no pack {pType} to buy");
            return;
        }
        var pack = VGPPacks[pType];
        RequiredValue = pack.Price;
        var stored = PreferenceManager.GetCurrentBalance();
        balance = stored - RequiredValue;
        if (stored < RequiredValue)
        {
            Hide();
            BuyCoinsPanel?.Show();
            return;
        }
        PreferenceManager.SetStunCounter(PreferenceManager.GetStunCounter() + pack.Stungun);
        PreferenceManager.SetInvisibleCounter(PreferenceManager.GetInvisibleCounter() + pack.Stealth);
        PreferenceManager.SetCurrentBalance(balance);
        Refresh();
        onStorePurchase?.Invoke();
    }

    public void watchRewardedVideo()
    {
        if (!AdMediationManager.IsRewardedAdReady())
        {
            AdMediationManager.LoadAd(AdTypes.Rewarded);
            MenuToast.Of(World)?.Show("No video right now. Try again in a little while.");
            return;
        }
        AdMediationManager.ShowRewardedVideo(RewardUser);
    }

    public void RewardUser(AdReward reward)
    {
        PreferenceManager.SetCurrentBalance(PreferenceManager.currentBalance + FreeCoins);
        Constant.LogDesignEvent("Store:FreeCoins:Received");
        // Activating the coin starts its flight, but only over a visible store; a video started
        // from the prompt finds the store hidden, and the coins are just added.
        if (coinFlight != null && IsShown) coinFlight.SetActive(true);
        Refresh();
        onStorePurchase?.Invoke();
    }

    /// <summary>Opens the store inside a level: the game stands still under it.</summary>
    public void ShowInLevel()
    {
        _timeScaleFound = Clock.TimeScale;
        Clock.TimeScale = 0f;
        Show();
    }

    /// <summary>Closes a store opened in a level, giving back the time scale it found (a paused game stays paused).</summary>
    public void CloseStorePanel()
    {
        if (_timeScaleFound is { } found) Clock.TimeScale = found;
        // Cleared so that a later Hide takes the plain path and leaves the clock alone.
        _timeScaleFound = null;
        closeValue = true;
        base.Hide();
    }

    public override void Hide()
    {
        // The close button, the back key and a refused purchase all come through here, so each of
        // them gives a level its time scale back.
        if (_timeScaleFound != null) CloseStorePanel();
        else base.Hide();
    }

    private void Refresh()
    {
        if (balanceText != null) balanceText.text = MenuText.Get("Coins") + ": " + PreferenceManager.currentBalance.ToString(CultureInfo.InvariantCulture);
        if (stunGunText != null) stunGunText.text = MenuText.Get("Stun gun charges") + ": " + PreferenceManager.GetStunCounter().ToString(CultureInfo.InvariantCulture);
    }
}

/*
 * Builds the menu's first screen and keeps hold of the widgets that may change after it is built.
 * MainMenu.Build calls BuildMainView before it makes the other screens, because drawing follows
 * the order of making and those screens must cover this one. Buttons are wired straight to
 * MainMenu's own methods, while captions, the lock cover and the coins stay in public fields so
 * that code outside the builder can reach them. FlyingCoin supplies the hidden fee coins for the
 * two mode buttons, and the gift widgets are handed to DailyGifts at the end.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

// The bare menu's own screen.
public sealed partial class MainMenu
{
    /// <summary>
    /// Null until BuildMainView has run, like the texts and objects below.
    /// </summary>
    public Button? playButton, multiplayerButton, teaserButton;
    public Text? teaserModeFreePlayText, teaserModePayFeeText, multiplayerFeeText, giftStatus;
    public SceneObject? MultiplayerLockedSprite, dailyRewardGiftAvailable;
    /// <summary>
    /// Fee coins of the teaser button; the online button's are in the next list. BuildMainView
    /// appends five to each, so building the view twice would leave ten.
    /// </summary>
    public List<SceneObject> Coins = [];
    public List<SceneObject> CoinsForMultiplayer = [];

    private void BuildMainView(SceneObject canvas)
    {
        var main = MenuWidgets.Fill(canvas, "Main");
        main.AddComponent<Image>().color = MenuWidgets.Night;
        var moon = MenuWidgets.Box(main, "Moon", new Vector2(-500f, -175f), new Vector2(64f, 64f), MenuWidgets.Hex("#e9e4d0aa"));
        moon.sprite = "circle";
        moon.raycastTarget = false;
        // The entries are colour strings, not picture names, and the first equals the colour the
        // moon starts with.
        moon.Object.AddComponent<ShuffleSprites>().sprites = ["#e9e4d0aa", "#f4efdcbb", "#dcd6bf99"];
        MenuWidgets.Label(main, "Title", "GRIMWICK", new Vector2(0f, -285f), new Vector2(900f, 100f), 92f, MenuWidgets.Gold, bold: true, localize: false);
        MenuWidgets.Label(main, "Subtitle", "Sneak into Vexley's house. Play your prank. Get out.", new Vector2(0f, -212f), new Vector2(1000f, 44f), 28f, MenuWidgets.Dim);

        var coinPlate = MenuWidgets.Box(main, "CoinBar", new Vector2(470f, -310f), new Vector2(260f, 64f), new Color(0f, 0f, 0f, 0.5f), 32f).Object;
        MenuWidgets.Box(coinPlate, "Coin", new Vector2(-95f, 0f), new Vector2(40f, 40f), MenuWidgets.Gold).sprite = "circle";
        CoinsValueInMenu = MenuWidgets.Label(coinPlate, "Coins", "0", new Vector2(-5f, 0f), new Vector2(130f, 50f), 32f, MenuWidgets.Ink, bold: true, localize: false);
        // Both properties point at this one label, so updateCoinsValue reaches it through either.
        // The "0" lasts only until Start calls that method after Build.
        CoinsValue = CoinsValueInMenu;
        MenuWidgets.Button(coinPlate, "BuyCoins", "+", new Vector2(95f, 0f), new Vector2(52f, 48f), MenuWidgets.Green, StorePopUp, 34f);
        MenuWidgets.Button(main, "Quit", "QUIT", new Vector2(-540f, -310f), new Vector2(150f, 58f), MenuWidgets.Red, ShowQuitPrompt, 24f);

        // Build passes the same name, "Play", to MenuNavigator, so rename the two together.
        playButton = MenuWidgets.Button(main, "Play", "PLAY", new Vector2(0f, -80f), new Vector2(380f, 100f), MenuWidgets.Green, OnPlayButtonPressed, 48f);

        multiplayerButton = MenuWidgets.Button(main, "Online", "ONLINE", new Vector2(-210f, 60f), new Vector2(380f, 104f), MenuWidgets.Blue, MultiPlayerButtonPressed, 34f);
        // Lowers y to -18 for the caption, leaving y 28 of the 104-high button for the fee line.
        MenuWidgets.CaptionOf(multiplayerButton).Transform.LocalPosition = new Vector3(0f, -18f, 0f);
        multiplayerFeeText = MenuWidgets.Label(multiplayerButton.Object, "Fee", "ENTRY 50 COINS", new Vector2(0f, 28f), new Vector2(360f, 32f), 22f, MenuWidgets.Gold);
        MultiplayerLockedSprite = MenuWidgets.Box(multiplayerButton.Object, "Locked", Vector2.Zero, new Vector2(380f, 104f), new Color(0f, 0f, 0f, 0.55f), 22f).Object;
        // The cover is as large as the button, so it must not catch the pointer: a click on a
        // locked button still reaches MultiPlayerButtonPressed.
        MultiplayerLockedSprite.GetComponent<Image>()!.raycastTarget = false;
        MenuWidgets.Label(MultiplayerLockedSprite, "Why", "OPENS AFTER LEVEL 4", new Vector2(0f, 28f), new Vector2(360f, 32f), 22f, MenuWidgets.Ink, bold: true);
        // Made after the lock cover, so the coins are drawn over it.
        foreach (var i in Enumerable.Range(0, 5)) CoinsForMultiplayer.Add(FlyingCoin(multiplayerButton.Object, i));

        teaserButton = MenuWidgets.Button(main, "Teaser", "TEASER", new Vector2(210f, 60f), new Vector2(380f, 104f), MenuWidgets.Plum, TeaserModeButtonPressed, 34f);
        MenuWidgets.CaptionOf(teaserButton).Transform.LocalPosition = new Vector3(0f, -18f, 0f);
        teaserModePayFeeText = MenuWidgets.Label(teaserButton.Object, "Fee", "ENTRY 100 COINS", new Vector2(0f, 28f), new Vector2(360f, 32f), 22f, MenuWidgets.Gold);
        // Shares its position and size with the fee label above; if both are active, one is drawn
        // over the other.
        teaserModeFreePlayText = MenuWidgets.Label(teaserButton.Object, "Free", "FREE WITH A VIDEO", new Vector2(0f, 28f), new Vector2(360f, 32f), 22f, MenuWidgets.Gold);
        foreach (var i in Enumerable.Range(0, 5)) Coins.Add(FlyingCoin(teaserButton.Object, i));

        var row = new (string Name, string Caption, Action Act, Color Color)[]
        {
            ("Store", "STORE", StorePopUp, MenuWidgets.Slate),
            ("DailyGift", "DAILY GIFT", () => dailyGifts?.ShowDailyRewardPopup(), MenuWidgets.Slate),
            ("Wheel", "Instant Win", () => fortuneWheel?.ShowFortuneWheel(), MenuWidgets.Slate),
            ("Settings", "SETTINGS", OnSettingButtonPressed, MenuWidgets.Slate),
        };
        // Centres are 270 apart, at x = -405, -135, 135 and 405. With buttons 250 wide that leaves
        // gaps of 20 and a row centred on 0; a fifth entry would need a new start and step.
        for (var i = 0; i < row.Length; i++)
        {
            var button = MenuWidgets.Button(main, row[i].Name, row[i].Caption, new Vector2(-405f + i * 270f, 215f), new Vector2(250f, 84f), row[i].Color, row[i].Act, 26f);
            // The gift button alone carries a status line and a ready dot, found by its object
            // name, so that name must match the one in the table.
            if (row[i].Name != "DailyGift") continue;
            MenuWidgets.CaptionOf(button).Transform.LocalPosition = new Vector3(0f, -14f, 0f);
            giftStatus = MenuWidgets.Label(button.Object, "Status", "", new Vector2(0f, 22f), new Vector2(230f, 28f), 20f, MenuWidgets.Gold, localize: false);
            dailyRewardGiftAvailable = MenuWidgets.Box(button.Object, "Ready", new Vector2(112f, -36f), new Vector2(22f, 22f), MenuWidgets.Red).Object;
            dailyRewardGiftAvailable.GetComponent<Image>()!.sprite = "circle";
            dailyRewardGiftAvailable.GetComponent<Image>()!.raycastTarget = false;
        }
        MenuWidgets.Label(main, "Keys", "Arrows and Enter to choose, Escape to go back", new Vector2(0f, 300f), new Vector2(900f, 32f), 20f, MenuWidgets.Dim);
        // Without a DailyGifts component the widgets stay as built. With one, they are handed over
        // here, before Start calls its Begin.
        if (dailyGifts == null) return;
        dailyGifts.dailyRewardGiftAvailable = dailyRewardGiftAvailable;
        dailyGifts.menuStatusText = giftStatus;
    }

    // A coin that flies from the mode's button to the balance when its fee is taken.
    private static SceneObject FlyingCoin(SceneObject button, int i)
    {
        // For i = 0 to 4 the coins sit at x = -40, -20, 0, 20 and 40, centred on the button.
        var coin = MenuWidgets.Box(button, "FeeCoin" + (i + 1), new Vector2(-40f + i * 20f, 0f), new Vector2(30f, 30f), MenuWidgets.Gold);
        coin.sprite = "circle";
        coin.raycastTarget = false;
        var flight = coin.Object.AddComponent<CoinsAnimation>();
        // The target is the coin bar at (470, -310) measured from the button, as the coin is the
        // button's child. For the online button at (-210, 60) that is 470 + 210 = 680 and -310 -
        // 60 = -370; for the teaser button at (210, 60) it is 260 and -370. Moving the bar or
        // either button means working these numbers out again.
        flight.finalPosition = new Vector2(button.Transform.LocalPosition.X < 0f ? 680f : 260f, -370f);
        // Staggers the coins: the first has no delay, the fifth 0.2.
        flight.Delay = i * 0.05f;
        coin.Object.SetActive(false);
        return coin.Object;
    }
}

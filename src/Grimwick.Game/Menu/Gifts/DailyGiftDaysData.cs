/*
 * Builds one card of the gift calendar and switches its parts as the claims change. Build hangs
 * the glow, frame, labels and tween on an object the caller made and keeps references to what
 * changes later. Set then shows the marker for the card's state and writes its texts, and Pop
 * plays the claim's effect on top. DailyGifts builds the cards once and calls Set on them again
 * from the stored claims.
 */
using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Interaction;
using Grimwick.Game.Ui;

namespace Grimwick.Game.Menu;

public enum DayState { Locked, Today, Tomorrow, Claimed }

/// <summary>One card of the gift calendar: its day, its gift, and whether it is claimed, today's, tomorrow's or still locked.</summary>
public sealed class DailyGiftDaysData : Component
{
    public SceneObject? selected, locked, claimed, tomorrow, fadeEffect;
    public Text? dayName, giftQuantity;
    public string giftName = "";

    public DayState State { get; private set; }

    public static DailyGiftDaysData Build(SceneObject card, RewardItem? reward)
    {
        var data = card.AddComponent<DailyGiftDaysData>();
        data.giftName = reward?.name.ToString() ?? "";
        data.fadeEffect = MenuWidgets.Box(card, "Glow", Vector2.Zero, new Vector2(150f, 262f), new Color(1f, 0.85f, 0.35f, 0.35f), 22f).Object;
        data.selected = MenuWidgets.Box(card, "Selected", Vector2.Zero, new Vector2(138f, 250f), MenuWidgets.Hex("#3f9e5a55"), 18f).Object;
        data.dayName = MenuWidgets.Label(card, "DayName", "", new Vector2(0f, -96f), new Vector2(130f, 36f), 24f, bold: true, localize: false);
        MenuWidgets.Box(card, "Gift", new Vector2(0f, -20f), new Vector2(70f, 70f), reward?.name == RewardItemNames.Coin ? MenuWidgets.Gold : MenuWidgets.Blue, 35f);
        data.giftQuantity = MenuWidgets.Label(card, "Quantity", "", new Vector2(0f, 44f), new Vector2(130f, 60f), 22f, localize: false);
        // These three labels share one spot, so no two may be active together; Set keeps to that
        // by testing a single state.
        data.locked = MenuWidgets.Label(card, "Locked", "LOCKED", new Vector2(0f, 96f), new Vector2(130f, 30f), 20f, MenuWidgets.Dim).Object;
        data.tomorrow = MenuWidgets.Label(card, "Tomorrow", "TOMORROW", new Vector2(0f, 96f), new Vector2(130f, 30f), 20f, MenuWidgets.Gold, bold: true).Object;
        data.claimed = MenuWidgets.Label(card, "Claimed", "Claimed", new Vector2(0f, 96f), new Vector2(130f, 30f), 22f, MenuWidgets.Green, bold: true).Object;
        var pop = card.AddComponent<ScaleTween>();
        pop.startValue = new Vector3(0.85f, 0.85f, 1f);
        pop.endValue = Vector3.One;
        pop.time = 0.4f;
        data.fadeEffect.SetActive(false);
        return data;
    }

    /// <summary>
    /// Today lights only the frame and shows none of the three words. The glow is left alone, so a
    /// Set right after Pop does not cut the effect short.
    /// </summary>
    public void Set(DayState state, string day, int quantity)
    {
        State = state;
        selected?.SetActive(state == DayState.Today);
        locked?.SetActive(state == DayState.Locked);
        tomorrow?.SetActive(state == DayState.Tomorrow);
        claimed?.SetActive(state == DayState.Claimed);
        if (dayName != null) dayName.text = MenuText.Get(day);
        // A quantity of 50 reads "50 Coins" for coins, while 2 of another gift reads "2 x" and its
        // translated name.
        if (giftQuantity != null)
            giftQuantity.text = quantity.ToString(CultureInfo.InvariantCulture) + " " + (giftName == nameof(RewardItemNames.Coin) ? MenuText.Get("Coins") : "x " + MenuText.Get(giftName));
    }

    /// <summary>The claim's pop: the card glows and bounces back to size.</summary>
    public void Pop()
    {
        fadeEffect?.SetActive(true);
        GetComponent<ScaleTween>()?.Play();
        // The glow outlasts the 0.4 second bounce, then EndPop puts it out.
        Invoke(nameof(EndPop), 0.7f);
    }

    public void EndPop() => fadeEffect?.SetActive(false);
}

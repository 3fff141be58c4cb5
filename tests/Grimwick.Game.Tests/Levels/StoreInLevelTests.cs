/*
 * Buys stun charges in the store over a paused level and follows the way back into play. The
 * theory runs one purchase by mouse, keys or gamepad and compares the stored balance, the stored
 * charges and the HUD's counter; the other test tries to buy with too few coins. Store, pause
 * screen and level are layers that close one press at a time. Gamepad input goes through the _pad
 * field, which the constructor's handler feeds to the game before a frame.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Menu;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The store opened from a paused level: charges bought there are on the HUD's counter and the level plays on.</summary>
public sealed class StoreInLevelTests : GameFixture
{
    public enum Way { Mouse, Keys, Gamepad }

    /// <summary>
    /// The button held at the moment; default means none. PressPad writes it and the handler below
    /// reads it when a frame starts.
    /// </summary>
    private GamepadButton _pad;

    public StoreInLevelTests() => Host.BeforeFrame += w => w.Input.SetGamepad(true, default, default, _pad);

    [Theory]
    [InlineData(Way.Mouse)]
    [InlineData(Way.Keys)]    // B, then Enter to take the focus and Enter to buy
    [InlineData(Way.Gamepad)] // the right shoulder, then the south button twice
    public void Charges_bought_over_a_paused_level_are_on_the_counter_and_the_level_plays_on(Way way)
    {
        PreferenceManager.SetCurrentBalance(320);
        var hud = StartLevel();
        // Read after the level has started and before the purchase, so the checks below measure
        // only what the store adds.
        var charges = PreferenceManager.GetStunCounter();
        Press(Key.Escape);
        var pause = hud.PauseScreen!;
        var store = pause.GetComponent<StoreScript>()!;

        switch (way)
        {
            case Way.Mouse: Click("HUD/PauseScreen/StoreButton"); break;
            case Way.Keys: Press(Key.B); break;
            case Way.Gamepad: PressPad(GamepadButton.RightShoulder); break;
        }
        Assert.True(store.IsShown);
        Assert.Equal(0f, World.Clock.TimeScale);
        switch (way)
        {
            case Way.Mouse:
                // The first "Buy" in tree order has to belong to the first pack, because the
                // expected price and charges are taken from VGPPacks[0].
                store.Root!.SelfAndDescendants().First(o => o.Name == "Buy").GetComponent<Button>()!.Click();
                StepFrames(1);
                break;
            case Way.Keys:
                Press(Key.Enter);
                Press(Key.Enter);
                break;
            case Way.Gamepad:
                PressPad(GamepadButton.South);
                PressPad(GamepadButton.South);
                break;
        }

        var pack = store.VGPPacks[0];
        // For example, a pack of 5 charges for 100 coins, bought with 3 charges in hand, must
        // leave 220 coins and 8 charges.
        Assert.Equal(320 - pack.Price, PreferenceManager.currentBalance);
        Assert.Equal(charges + pack.Stungun, PreferenceManager.GetStunCounter());
        // The label has to change while the time scale is still 0, so its update cannot wait for
        // game time to pass.
        Assert.Equal((charges + pack.Stungun).ToString(), hud.stunTextCounter!.text);

        // Keys meant for the pause screen under the store do nothing while the store is up.
        Press(Key.R);
        Press(Key.H);
        Assert.True(store.IsShown);
        // The "Wait" and "Loading" panels serve as evidence: one would be up had H reached the
        // pause screen, the other had R done so.
        Assert.False(pause.Transform.Find("Wait")!.Object.ActiveSelf, "home was pressed under the store");
        Assert.False(pause.Transform.Find("Loading")!.Object.ActiveSelf, "retry was pressed under the store");

        // This press may close only the store; the pause under it must still be up and the clock
        // still stopped.
        if (way == Way.Gamepad) PressPad(GamepadButton.East);
        else Press(Key.Escape);
        Assert.False(store.IsShown);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, World.Clock.TimeScale);

        // On the gamepad, Start leaves the pause, while East was the button that left the store.
        if (way == Way.Gamepad) PressPad(GamepadButton.Start);
        else Press(Key.Escape);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.True(hud.HUDITems!.ActiveSelf);
        Assert.Equal((charges + pack.Stungun).ToString(), hud.stunTextCounter.text);
        var player = World.FindWithTag(Constant.TAG.PLAYER)!.Transform;
        var before = player.Position;
        Hold(Key.W, 1);
        var walked = Vector2.Distance(new(before.X, before.Z), new(player.Position.X, player.Position.Z));
        Assert.True(walked > 1f, $"walked {walked:F2} m in 1 s after the store closed");
    }

    [Fact]
    public void Too_few_coins_take_nothing_and_back_goes_from_the_prompt_to_the_store_and_then_the_pause()
    {
        // The test relies on the first pack costing more than 40 coins.
        PreferenceManager.SetCurrentBalance(40);
        var hud = StartLevel();
        var charges = PreferenceManager.GetStunCounter();
        Press(Key.Escape);
        Press(Key.B);
        var store = hud.PauseScreen!.GetComponent<StoreScript>()!;

        // Index 0 is the first pack. The handler is called directly, so focus and key handling
        // play no part in the refusal.
        store.OnStoreButtonPressed(0);
        StepFrames(1);
        Assert.True(store.BuyCoinsPanel!.IsShown);
        Assert.Equal(40, PreferenceManager.currentBalance);
        Assert.Equal(charges, PreferenceManager.GetStunCounter());

        // The prompt takes the first Escape, so the store is still shown after it; the second
        // closes the store and leaves the level paused.
        Press(Key.Escape);
        Assert.True(store.IsShown);
        Press(Key.Escape);
        Assert.False(store.IsShown);
        Assert.True(hud.PauseScreen.ActiveSelf);
        Assert.Equal(0f, World.Clock.TimeScale);
    }

    private HUD StartLevel()
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        OpenStoryLevel(2);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        return World.FindObjectOfType<HUD>()!;
    }

    private void PressPad(GamepadButton button)
    {
        // Down for one frame, then up for one. Without the released frame, two South presses in a
        // row would look like one long hold.
        _pad = button;
        StepFrames(1);
        _pad = default;
        StepFrames(1);
    }

    private void Click(string path)
    {
        SceneLookup.Find(World, path)!.GetComponent<Button>()!.Click();
        StepFrames(1);
    }
}

/*
 * Checks that the prop stock and the coins survive purchases, new visits and damaged records. The
 * same stock exists twice: as the live list Stock and as a JSON text in PreferenceManager, which
 * StoredStock parses. Tests set balances or a stored record before opening the room, because
 * opening it is what reads and repairs them. They then act through the store's buttons and compare
 * both copies with the labels on screen.
 */
using Grimwick.Engine.Diagnostics;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Teaser;

namespace Grimwick.Game.Tests.Teaser;

public class TeaserStockTests : TeaserRoom
{
    private void OpenStore()
    {
        Tap(CentreOf(World.Find("Canvas/StoreButton")!));
        StepFrames(2);
    }

    /// <summary>
    /// The row number is the stock slot: 0 is the egg, 1 the cake and 12 the revolving chair.
    /// </summary>
    private void Buy(int slot) => Tap(CentreOf(World.Find($"Canvas/Store/Row{slot}/Buy")!));

    private static Dictionary<string, (int Quantity, int Price)> StoredStock()
    {
        // A record that cannot be read fails the test here, with the reader's own explanation as
        // the message.
        Assert.True(PropStockRecord.TryRead(PreferenceManager.GetTeaserPropsProgress(), out var stock, out var problem), problem);
        return stock.ToDictionary(p => p.Name, p => (p.quantity, p.price));
    }

    [Fact]
    public void A_first_visit_stores_the_initial_stock_in_the_record_shape()
    {
        OpenRoom();
        var stock = StoredStock();
        // Chalk and paper are selectable but have no stock, so they are in itemNames and not among
        // the 13 stored props.
        Assert.Equal(13, stock.Count);
        Assert.Equal((1, 20), stock["Egg"]);
        Assert.Equal(["Chalk", "Paper", "Egg", "Cake"], World.FindObjectOfType<TeaserInventoryManager>()!.itemNames.Take(4));
        Assert.Equal("1", World.Find("Canvas/Items/Item2/Count")!.GetComponent<Engine.Ui.Text>()!.text);
    }

    [Fact]
    public void Purchases_are_stored_with_the_coins_at_once_and_the_next_visit_shows_them()
    {
        PreferenceManager.SetCurrentBalance(100);
        OpenRoom();
        OpenStore();
        // The open store stops game time, yet its buttons must go on taking taps.
        Assert.Equal(0f, World.Clock.TimeScale);

        Buy(1); Buy(1); Buy(1); // three cakes at 30
        // 100 - 3 × 30 leaves 10, and the one cake of the initial stock becomes four.
        Assert.Equal(10, PreferenceManager.GetCurrentBalance());
        Assert.Equal(4, StoredStock()["Cake"].Quantity);
        Assert.Equal("10", World.Find("Canvas/Store/Coins")!.GetComponent<Engine.Ui.Text>()!.text);

        Buy(1); // not enough coins: nothing bought, nothing taken
        Assert.Equal(10, PreferenceManager.GetCurrentBalance());
        Assert.Equal(4, StoredStock()["Cake"].Quantity);

        Tap(CentreOf(World.Find("Canvas/Store/Close")!));
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.Equal("4", World.Find("Canvas/Items/Item3/Count")!.GetComponent<Engine.Ui.Text>()!.text);

        // Loads the scene again, so the count below has to come from the stored record.
        Open(Constant.SCENE.GAMEPLAY_TEASERMODE);
        StepSeconds(1.2);
        Assert.Equal(4, Stock[1]);
    }

    [Fact]
    public void Escape_closes_the_store_and_a_second_escape_leaves_for_the_menu()
    {
        OpenRoom();
        OpenStore();
        Input.Hold(Engine.Input.Key.Escape);
        StepFrames(1);
        // The key must be let go for a frame, or the second hold would be the same press
        // continuing. The first press may close the store only, not leave the room as well.
        Input.Release(Engine.Input.Key.Escape);
        StepFrames(1);
        Assert.False(Ui.StorePanel!.ActiveSelf);
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.DoesNotContain(Constant.SCENE.MAIN_MENU, ScenesLoaded);

        Input.Hold(Engine.Input.Key.Escape);
        StepFrames(30);
        Assert.Contains(Constant.SCENE.MAIN_MENU, ScenesLoaded);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_one_more_unit()
    {
        // Exactly the price of slot 12, so the purchase must be allowed when coins and price are
        // equal.
        PreferenceManager.SetCurrentBalance(120);
        OpenRoom();
        OpenStore();
        Buy(12);
        Assert.Equal(0, PreferenceManager.GetCurrentBalance());
        Assert.Equal(2, Stock[12]);
        Assert.Contains("TeaserMode:Store:RevolvingChair_Tap:Purchased", Events.Events);
    }

    // A stored stock as a player might have damaged or edited it: what can be read is kept, the
    // initial stock stands in for the rest, and coins are never touched.
    [Theory]
    [InlineData("[{\"Name\":\"Egg\",\"index\":0,", 1, 1)]
    [InlineData("{\"Name\":\"Egg\"}", 1, 1)]
    [InlineData("[{\"Name\":\"Egg\",\"index\":0,\"quantity\":\"lots\",\"price\":20},{\"Name\":\"Cake\",\"index\":1,\"quantity\":9,\"price\":30}]", 1, 9)]
    [InlineData("[{\"Name\":\"Egg\",\"index\":0,\"quantity\":-4,\"price\":20}, 7, {\"Name\":\"Cake\",\"quantity\":8}]", 1, 8)]
    [InlineData("[{\"index\":0,\"quantity\":50}, {\"Name\":\"Egg\",\"index\":0,\"quantity\":12,\"price\":\"free\"}]", 12, 1)]
    [InlineData("[null, {\"Name\":\"Cake\",\"index\":1,\"quantity\":2.5,\"price\":30}]", 1, 1)]
    public void A_damaged_stock_keeps_what_reads_takes_the_initial_values_for_the_rest_and_logs_one_line(string stored, int eggs, int cakes)
    {
        PreferenceManager.SetCurrentBalance(321);
        PreferenceManager.SetTeaserPropsProgress(stored);
        var lines = new List<string>();
        // Attached before the room opens, because the stock is read, and the damage logged, during
        // opening.
        using var _ = Log.Attach(lines.Add);

        OpenRoom();
        // Throwing an egg makes the room write its stock, which shows that the repaired values are
        // what gets stored and explains the eggs - 1 below.
        TapItem(2);
        TapOn(Constant.TAG.FACE);
        StepSeconds(4);

        Assert.Single(lines, l => l.StartsWith("TeaserProgress"));
        Assert.Equal(321, PreferenceManager.GetCurrentBalance());
        var repaired = StoredStock();
        Assert.Equal(eggs - 1, repaired["Egg"].Quantity);
        // Fields are repaired one by one: with quantity 12 and the price "free", the 12 is kept
        // and the price falls back to 20.
        Assert.Equal(20, repaired["Egg"].Price);
        // A quantity of "lots", -4 or 2.5 is replaced by the initial 1, while a readable 9 beside
        // a bad entry is kept.
        Assert.Equal(cakes, repaired["Cake"].Quantity);
        Assert.Equal(13, repaired.Count);
    }

    [Fact]
    public void A_stored_prop_this_room_does_not_know_is_kept()
    {
        PreferenceManager.SetTeaserPropsProgress("[{\"Name\":\"Whoopee\",\"index\":13,\"quantity\":4,\"price\":10}]");
        OpenRoom();
        // The unknown prop keeps its place in the record while the missing known ones are added
        // with their initial values.
        Assert.Equal((4, 10), StoredStock()["Whoopee"]);
        Assert.Equal(1, StoredStock()["Egg"].Quantity);
    }

    [Fact]
    public void The_autopilot_plays_the_lesson_then_every_prop_in_stock_once()
    {
        // The pilot is attached before the scene opens and the first-entry flag is left alone, so
        // it meets the lesson first.
        var pilot = TeaserAutopilot.Attach(Host);
        Open(Constant.SCENE.GAMEPLAY_TEASERMODE);
        Assert.True(StepUntil(() => pilot.Summary != null, 240));

        Assert.Equal("teaser: 14 props used, health 40", pilot.Summary);
        Assert.Contains("TeaserMode:Tutorial:HitChalkOnFace:Complete", Events.Events);
        // The 13 stocked props start with one unit each, so zeros throughout mean that each was
        // used once.
        Assert.All(Stock.Take(13), count => Assert.Equal(0, count));
    }
}

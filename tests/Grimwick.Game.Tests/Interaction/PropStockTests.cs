/*
 * Checks how GlobalInventory keeps the prop stock as a JSON text under one key of the store. The
 * constructor fills in the initial stock but runs no frame, so each test can prepare the stored
 * record first and then let Step trigger the inventory's start. Results are read both as raw text
 * through Stored and as parsed entries through GetDataFromJson.
 */
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Tests.Interaction;

public class PropStockTests
{
    private readonly InteractionScene _scene = new();
    private readonly GlobalInventory _inventory;

    public PropStockTests()
    {
        _inventory = _scene.Object("Inventory", System.Numerics.Vector3.Zero).AddComponent<GlobalInventory>();
        // ObjectInfo takes index and then quantity: two eggs and no rats. The tests below count
        // from these numbers.
        _inventory.Objects =
        [
            new ObjectInfo(0, 2) { Name = "Egg", price = 20 },
            new ObjectInfo(1, 0) { Name = "Rat", price = 50 },
        ];
    }

    private string Stored => _scene.Store.GetString("TeaserProgress", "");

    [Fact]
    public void The_first_start_stores_the_initial_stock_in_the_record_shape_and_it_reads_back()
    {
        _scene.Step(0.05);

        // The text is compared exactly, so property names, their order and the lack of spaces are
        // all part of the saved format; a change here would affect records already stored.
        Assert.Equal("""[{"Name":"Egg","index":0,"quantity":2,"price":20},{"Name":"Rat","index":1,"quantity":0,"price":50}]""", Stored);
        var stock = _inventory.GetDataFromJson();
        Assert.Equal(["Egg:0:2:20", "Rat:1:0:50"], stock.Select(p => $"{p.Name}:{p.index}:{p.quantity}:{p.price}"));
    }

    [Fact]
    public void A_stock_already_stored_is_kept_at_start()
    {
        // Written before the first step, so start finds a record. Nine eggs must survive, not the
        // two set up in the constructor.
        _scene.Store.SetString("TeaserProgress", """[{"Name":"Egg","index":0,"quantity":9,"price":20}]""");
        _scene.Step(0.05);
        Assert.Equal(9, _inventory.GetDataFromJson().Single().quantity);
    }

    [Fact]
    public void Rewards_merge_into_the_stock_the_balance_and_the_stun_charges()
    {
        _scene.Step(0.05);
        PreferenceManager.SetCurrentBalance(100);

        // The reward adds to the entry: 2 eggs + 3 = 5.
        _inventory.MergeRewardInInventory(new RewardItem { name = RewardItemNames.Egg, rewardQuantity = 3 }, "DailyGifts");
        Assert.Equal(5, _inventory.GetDataFromJson().Single(p => p.Name == "Egg").quantity);

        // None of the next three rewards may touch the prop record: coins go to the balance (100 +
        // 40 = 140), the stun gun to its counter, and the slingshot has no entry in this stock.
        var stockBefore = Stored;
        _inventory.MergeRewardInInventory(new RewardItem { name = RewardItemNames.Coin, rewardQuantity = 40 }, "DailyGifts");
        _inventory.MergeRewardInInventory(new RewardItem { name = RewardItemNames.Stungun, rewardQuantity = 1 }, "Wheel");
        _inventory.MergeRewardInInventory(new RewardItem { name = RewardItemNames.SlingShot, rewardQuantity = 1 }, "Wheel");

        Assert.Equal(stockBefore, Stored);
        Assert.Equal(140, PreferenceManager.GetCurrentBalance());
        Assert.Equal(3, PreferenceManager.GetStunCounter());
    }

    /// <summary>
    /// Each row breaks the record at a deeper level: cut-off text, an object in place of the array,
    /// a quantity that is a word, and a second entry that is a bare number. Entries are counted
    /// from 0 in the message.
    /// </summary>
    [Theory]
    [InlineData("[{\"Name\":\"Egg\",\"index\":0,", "not valid JSON")]
    [InlineData("{\"Name\":\"Egg\"}", "not a JSON array")]
    [InlineData("[{\"Name\":\"Egg\",\"index\":0,\"quantity\":\"lots\",\"price\":20}]", "entry 0: \"quantity\"")]
    [InlineData("[{\"Name\":\"Egg\",\"index\":0,\"quantity\":1,\"price\":20}, 7]", "entry 1: is not an object")]
    public void A_broken_record_is_reported_and_left_as_it_was(string record, string message)
    {
        _scene.Store.SetString("TeaserProgress", record);
        var lines = new List<string>();
        // Disposing the attachment at the end of the test stops this list from receiving later log
        // lines.
        using var _ = Log.Attach(lines.Add);

        _scene.Step(0.05);
        var stock = _inventory.GetDataFromJson();
        // Merging into an unreadable record must not write either; otherwise the player's old text
        // would be replaced and could not be recovered.
        _inventory.MergeRewardInInventory(new RewardItem { name = RewardItemNames.Egg, rewardQuantity = 3 }, "DailyGifts");

        Assert.Empty(stock);
        Assert.Equal(record, Stored);
        Assert.Contains(lines, l => l.StartsWith("TeaserProgress:") && l.Contains(message));
        Assert.Contains(lines, l => l.Contains("left untouched"));
    }
}

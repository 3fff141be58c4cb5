using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Teaser;

/// <summary>
/// The teaser room's stock: counts, prices and names read from the stored prop stock when the
/// room opens, and the counts written back whenever a prop is used or bought. A stock that is
/// missing, or lacks props, takes them from the initial stock; a damaged one is repaired (what reads is kept, the initial
/// values stand in for the rest), saved, and reported in one log line. Coins are never touched.
/// </summary>
public sealed class TeaserInventoryManager : Component
{
    public const string ChalkName = "Chalk";
    public const string PaperName = "Paper";

    /// <summary>Counts and prices by stock slot.</summary>
    public static List<int> itemQuantities = [];
    public static List<int> itemPrices = [];

    /// <summary>Names by selection position: "Chalk", "Paper", then the stock in order.</summary>
    public List<string> itemNames = [];

    /// <summary>The initial stock, also what stands in for a record that cannot be read.</summary>
    public GlobalInventory? initialStock;

    protected override void Awake() => FetchQuantitiesFromJson();

    public void FetchQuantitiesFromJson()
    {
        itemQuantities = [];
        itemPrices = [];
        itemNames = [ChalkName, PaperName];
        var stock = GetDataFromJson();
        Log.Write($"teaser stock: {stock.Count} entries");
        foreach (var prop in stock)
        {
            itemQuantities.Add(prop.quantity);
            itemPrices.Add(prop.price);
            itemNames.Add(prop.Name);
        }
        Log.Write($"Item Count {itemNames.Count}");
    }

    /// <summary>
    /// The stored stock with every prop of the initial stock in it; saved back when it had to be
    /// completed or repaired, so rewards paid elsewhere find each prop by name.
    /// </summary>
    public List<ObjectInfo> GetDataFromJson()
    {
        var stored = PreferenceManager.GetTeaserPropsProgress();
        var read = TeaserStockReader.Read(stored, initialStock?.Objects ?? []);
        if (read.Problems.Count > 0)
            Log.Write($"TeaserProgress was damaged ({string.Join("; ", read.Problems)}); unreadable values were reset to the initial stock");
        var complete = PropStockRecord.Write(read.Stock);
        if (complete != stored) PreferenceManager.SetTeaserPropsProgress(complete);
        return read.Stock;
    }

    /// <summary>Writes the room's counts back into the stored stock.</summary>
    public void FillQuantitiesInJson()
    {
        var stock = GetDataFromJson();
        for (var i = 0; i < itemQuantities.Count && i < stock.Count; i++) stock[i].quantity = itemQuantities[i];
        PreferenceManager.SetTeaserPropsProgress(PropStockRecord.Write(stock));
    }

    public string GetItemName(int index) => index >= 0 && index < itemNames.Count ? itemNames[index] : "";

    /// <summary>Uses one unit of slot <paramref name="slot"/>, refreshes the counts shown and saves them.</summary>
    public void UseUnit(int slot)
    {
        if (slot < 0 || slot >= itemQuantities.Count || itemQuantities[slot] <= 0) return;
        itemQuantities[slot]--;
        TeaserModeUIController.instance?.FillQuantities();
        FillQuantitiesInJson();
    }
}

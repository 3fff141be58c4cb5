using System.Globalization;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser;

/// <summary>
/// The teaser store panel: a buy button per prop, the counts and the coin balance. The room
/// stands still while it is open. A purchase stores the coins and the new count together, so
/// quitting with the store open loses nothing that was paid for.
/// </summary>
public sealed class TeaserStoreManager : Component
{
    public List<Text> quantities = [];
    public List<Text> priceTexts = [];
    public Text? totalQuantity;
    public TeaserModeUIController? teaserModeUIController;
    public TeaserInventoryManager? teaserInventoryManager;
    public string btnClickedSound = "click";

    protected override void OnEnable()
    {
        Constant.LogDesignEvent("TeaserMode:Store:Show");
        FetchPropsQuantities();
        UpdateCoinsValue();
        Clock.TimeScale = 0f;
    }

    public void PurchaseItem(int index)
    {
        var prices = TeaserInventoryManager.itemPrices;
        if (index < 0 || index >= prices.Count) return;
        var balance = PreferenceManager.GetCurrentBalance();
        if (balance < prices[index]) return;
        TeaserSounds.Play(World, btnClickedSound, 1f);
        Constant.LogDesignEvent("TeaserMode:Store:" + teaserInventoryManager?.GetItemName(index + 2) + "_Tap:Purchased");
        TeaserInventoryManager.itemQuantities[index]++;
        teaserInventoryManager?.FillQuantitiesInJson();
        PreferenceManager.SetCurrentBalance(balance - prices[index]);
        FetchPropsQuantities();
        UpdateCoinsValue();
    }

    public void GoBack()
    {
        teaserInventoryManager?.FillQuantitiesInJson();
        teaserModeUIController?.FillQuantities();
        Object.SetActive(false);
        Clock.TimeScale = 1f;
    }

    public void UpdateCoinsValue()
    {
        if (totalQuantity != null) totalQuantity.text = PreferenceManager.GetCurrentBalance().ToString(CultureInfo.InvariantCulture);
    }

    public void FetchPropsQuantities()
    {
        var counts = TeaserInventoryManager.itemQuantities;
        for (var i = 0; i < quantities.Count && i < counts.Count; i++) quantities[i].text = counts[i].ToString(CultureInfo.InvariantCulture);
        var itemPrices = TeaserInventoryManager.itemPrices;
        for (var i = 0; i < priceTexts.Count && i < itemPrices.Count; i++) priceTexts[i].text = itemPrices[i].ToString(CultureInfo.InvariantCulture);
    }
}

using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The teaser props the player owns, kept in the store across launches. Rewards from the daily
/// gifts and the wheel are merged in here. A stored stock that cannot be read is never replaced:
/// the problem goes to the log and the record stays as it was, so nothing the player owned is lost.
/// </summary>
public sealed class GlobalInventory : Component
{
    public List<ObjectInfo> Objects = [];

    protected override void Start()
    {
        if (PreferenceManager.GetTeaserPropsProgress().Length == 0)
            PreferenceManager.SetTeaserPropsProgress(PropStockRecord.Write(Objects));
    }

    /// <summary>The stored stock; an unreadable record gives an empty list and a log line.</summary>
    public List<ObjectInfo> GetDataFromJson() => TryLoad(out var stock) ? stock : [];

    public void MergeRewardInInventory(RewardItem rewardItem, string sourceName)
    {
        switch (rewardItem.name)
        {
            case RewardItemNames.Coin:
                PreferenceManager.SetCurrentBalance(PreferenceManager.GetCurrentBalance() + rewardItem.rewardQuantity);
                break;
            case RewardItemNames.Stungun:
                PreferenceManager.SetStunCounter(PreferenceManager.GetStunCounter() + rewardItem.rewardQuantity);
                break;
            default:
                MergeProp(rewardItem.name.ToString(), rewardItem.rewardQuantity);
                break;
        }
    }

    private static void MergeProp(string propName, int quantity)
    {
        if (!TryLoad(out var stock))
        {
            Log.Write($"reward {quantity} x {propName} not added: the stored prop stock was left untouched");
            return;
        }
        foreach (var prop in stock.Where(p => p.Name == propName)) prop.quantity += quantity;
        PreferenceManager.SetTeaserPropsProgress(PropStockRecord.Write(stock));
    }

    private static bool TryLoad(out List<ObjectInfo> stock)
    {
        var stored = PreferenceManager.GetTeaserPropsProgress();
        if (stored.Length == 0)
        {
            stock = [];
            return true;
        }
        if (PropStockRecord.TryRead(stored, out stock, out var problem)) return true;
        Log.Write($"TeaserProgress: {problem}");
        return false;
    }
}

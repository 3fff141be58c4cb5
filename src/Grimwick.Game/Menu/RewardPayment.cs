using Grimwick.Engine.Scene;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Menu;

/// <summary>Pays a gift or wheel prize through the scene's prop stock.</summary>
public static class RewardPayment
{
    public static void Pay(World world, RewardItem reward, string source)
    {
        // The merge reads and writes only the saved stock, so a scene without a stock object of
        // its own still pays; a new stock object would write its empty starting list over nothing.
        var inventory = world.FindObjectOfType<GlobalInventory>() ?? new GlobalInventory();
        inventory.MergeRewardInInventory(reward, source);
    }
}

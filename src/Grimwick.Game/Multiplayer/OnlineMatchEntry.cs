using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>The online entry fee: 50 coins when a match is found (or a rematch starts), waived once by a watched video.</summary>
public static class OnlineMatchEntry
{
    /// <summary>Takes the fee unless a free entry was earned; the balance never goes below 0. Returns the coins taken.</summary>
    public static int TakeFee()
    {
        var taken = 0;
        if (!CentralVariables.WatchRewardedVideoToPlay)
        {
            var balance = PreferenceManager.GetCurrentBalance();
            taken = Math.Min(Constant.MultiplayerFees, Math.Max(balance, 0));
            PreferenceManager.SetCurrentBalance(balance - taken);
        }
        CentralVariables.WatchRewardedVideoToPlay = false;
        if (PreferenceManager.getFreeCoinsReceived()) PreferenceManager.setFreeCoinsReceived(0);
        return taken;
    }

    public static bool CanPay => PreferenceManager.GetCurrentBalance() >= Constant.MultiplayerFees;

    /// <summary>A video was watched for a free entry: the next fee is waived while the balance is short of it.</summary>
    public static void GrantFreeEntry()
    {
        if (!CanPay) CentralVariables.WatchRewardedVideoToPlay = true;
    }
}

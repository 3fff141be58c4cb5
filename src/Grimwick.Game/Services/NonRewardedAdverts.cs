using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>
/// The player's setting that turns off every advert they did not ask for: interstitials,
/// videos, banners, native cards and cross-promotion panels. Rewarded videos stay.
/// </summary>
public static class NonRewardedAdverts
{
    public static bool Off => PreferenceManager.GetNonRewardedAdsOff();

    /// <summary>Stores the setting; turning them off also takes down the banner and native card now up.</summary>
    public static void SetOff(bool off)
    {
        PreferenceManager.SetNonRewardedAdsOff(off);
        if (off)
        {
            HostAdBridge.CloseBanner();
            HostAdBridge.CloseBigNative();
        }
        Constant.LogDesignEvent(off ? "Menu:Settings:Adverts:Off" : "Menu:Settings:Adverts:On");
    }
}

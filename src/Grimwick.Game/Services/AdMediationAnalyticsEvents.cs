/*
 * Gives each advert event its analytics name by position: the enum value is the index into the
 * Names table. Report looks the name up through NameOf and passes it on, dropping events that lie
 * beyond the table's end.
 */
using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>What the advert layer reports to analytics; the last three are never sent.</summary>
public enum AdMediationAnalyticsEvents
{
    /// <summary>
    /// The order is the contract with Names. InterstitialAdLoaded is value 7 and Names[7] is
    /// "AdMediation:iAd:Loaded"; a member inserted before it would shift every later event to its
    /// neighbour's name.
    /// </summary>
    CPCategoryShow_D, CPOverallShow_D, Initializing, Initialized,
    LoadInterstitialAd, LoadVideoAd, LoadRewardedAd,
    InterstitialAdLoaded, VideoAdLoaded, RewardedAdLoaded,
    ShowInterstitialAd, ShowVideoAd, ShowRewardedAd,
    InterstitialAdWillDisplay, VideoAdWillDisplay, RewardedAdWillDisplay,
    InterstitialAdDisplayed, VideoAdDisplayed, RewardedAdDisplayed,
    InterstitialAdNoInventory, VideoAdNoInventory, RewardedAdNoInventory,
    LoadCPOverall, LoadCPCategory, CPOverallLoaded, CPCategoryLoaded,
    CPCategoryNoInventory, CPOverallNoInventory, CPCategoryShow, CPOverallShow,
    CPCategoryClick, CPCategoryClose, CPOverallClick, CPOverallClose,
    /// <summary>
    /// Must stay last: the table has 34 names, indexes 0 to 33, and AdClicked is 34, so these have
    /// no name.
    /// </summary>
    AdClicked, AdClosed, AdError,
}

/// <summary>The design-event names of the advert layer's analytics events.</summary>
public static class AdAnalytics
{
    /// <summary>
    /// One entry per sent event, row for row as in the enum; add or move an entry in both places
    /// together.
    /// </summary>
    private static readonly string[] Names =
    [
        "AdMediation:Category:Show_D", "AdMediation:Overall:Show_D", "AdMediation:Init", "AdMediation:Initialized",
        "AdMediation:iAd:Request", "AdMediation:vAd:Request", "AdMediation:rAd:Request",
        "AdMediation:iAd:Loaded", "AdMediation:vAd:Loaded", "AdMediation:rAd:Loaded",
        "AdMediation:iAd:ShowCall", "AdMediation:vAd:ShowCall", "AdMediation:rAd:ShowCall",
        "AdMediation:iAd:WillDisplay", "AdMediation:vAd:WillDisplay", "AdMediation:rAd:WillDisplay",
        "AdMediation:iAd:Displayed", "AdMediation:vAd:Displayed", "AdMediation:rAd:Displayed",
        "AdMediation:iAd:NoInventory", "AdMediation:vAd:NoInventory", "AdMediation:rAd:NoInventory",
        "AdMediation:Overall:Request", "AdMediation:Category:Request", "AdMediation:Overall:Loaded", "AdMediation:Category:Loaded",
        "AdMediation:Category:NoInventory", "AdMediation:Overall:NoInventory", "AdMediation:Category:ShowCall", "AdMediation:Overall:ShowCall",
        "AdMediation:Category:Click", "AdMediation:Category:Close", "AdMediation:Overall:Click", "AdMediation:Overall:Close",
    ];

    /// <summary>The event's design-event name, or null for the ones that are not sent.</summary>
    public static string? NameOf(AdMediationAnalyticsEvents e) => (int)e < Names.Length ? Names[(int)e] : null;

    public static void Report(AdMediationAnalyticsEvents e)
    {
        // A null name ends here quietly, so callers may report any event without checking it
        // first.
        if (NameOf(e) is { } name) Constant.LogDesignEvent(name);
    }
}

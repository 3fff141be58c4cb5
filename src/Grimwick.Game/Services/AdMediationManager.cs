namespace Grimwick.Game.Services;

/// <summary>
/// The game's front for advert mediation, alive for the whole run. Screens ask whether a rewarded
/// video is ready, ask for one to be loaded, and show one with the callback that pays the reward;
/// the other kinds and the cross-promotion pictures go through the same front. The app attaches
/// the simulated network at start-up (<see cref="AdMediation"/>); until then <see cref="Network"/>
/// never has a video, so every reward button answers "no video" and the other kinds do nothing.
/// </summary>
public static class AdMediationManager
{
    public static IRewardedVideoNetwork Network { get; set; } = new NoVideoNetwork();

    /// <summary>The mediation when one is attached; null while the network is a stand-in.</summary>
    public static AdMediation? Mediation => Network as AdMediation;

    public static bool IsRewardedAdReady() => Network.IsRewardedAdReady();
    public static void LoadAd(AdTypes AdType) => Network.LoadAd(AdType);
    public static void ShowRewardedVideo(RewardUserDelegate _delegate) => Network.ShowRewardedVideo(_delegate);

    public static bool IsInterstitialAdLoaded => Mediation?.IsInterstitialAdLoaded ?? false;
    public static bool IsVideoAdLoaded => Mediation?.IsVideoAdLoaded ?? false;

    public static void LoadInterstitial() => Mediation?.LoadInterstitial();
    public static void LoadVideo() => Mediation?.LoadVideo();
    public static void LoadRewardedVideo() => Network.LoadAd(AdTypes.Rewarded);
    public static void ShowInterstitial() => Mediation?.ShowInterstitial();
    public static void ShowVideo() => Mediation?.ShowVideo();

    public static void LoadCrossPromotion(AdTypes AdType, AdSizes CPSize) => Mediation?.LoadCrossPromotion(AdType, CPSize);
    public static bool IsCPLoaded(AdTypes AdType, AdSizes AdSize) => Mediation?.IsCPLoaded(AdType, AdSize) ?? false;
}

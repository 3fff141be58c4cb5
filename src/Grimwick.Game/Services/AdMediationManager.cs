namespace Grimwick.Game.Services;

/// <summary>
/// The game's front for advert mediation. Screens ask whether a rewarded video is ready, ask for
/// one to be loaded, and show one with the callback that pays the reward. Until an advert network
/// is attached, <see cref="Network"/> never has a video, so every reward button answers "no video".
/// </summary>
public static class AdMediationManager
{
    public static IRewardedVideoNetwork Network { get; set; } = new NoVideoNetwork();

    public static bool IsRewardedAdReady() => Network.IsRewardedAdReady();
    public static void LoadAd(AdTypes AdType) => Network.LoadAd(AdType);
    public static void ShowRewardedVideo(RewardUserDelegate _delegate) => Network.ShowRewardedVideo(_delegate);
}

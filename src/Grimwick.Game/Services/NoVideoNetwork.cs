using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>An advert network with no inventory: loads are logged, no video is ever ready and no reward is ever paid.</summary>
public sealed class NoVideoNetwork : IRewardedVideoNetwork
{
    public bool IsRewardedAdReady() => false;

    public void LoadAd(AdTypes adType) => CommonMethods.Log($"advert load {adType}: no advert network attached");

    public void ShowRewardedVideo(RewardUserDelegate onRewarded) =>
        CommonMethods.Log("rewarded video requested: no advert network attached");
}

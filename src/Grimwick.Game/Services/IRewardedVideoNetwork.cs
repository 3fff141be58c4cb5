namespace Grimwick.Game.Services;

/// <summary>The part of an advert network that screens use for rewarded videos.</summary>
public interface IRewardedVideoNetwork
{
    bool IsRewardedAdReady();
    void LoadAd(AdTypes adType);
    void ShowRewardedVideo(RewardUserDelegate onRewarded);
}

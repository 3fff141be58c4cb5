using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Level;

/// <summary>The rewarded-video offers of the HUD and the rate button.</summary>
public sealed partial class HUD
{
    /// <summary>What a watched video pays, as its toast tells the player.</summary>
    public const int VideoRewardCoins = 20;

    public const string NoVideoMessage = "No video is ready yet. Please try again later.";

    public SceneObject? rewardedPanel;
    public SceneObject? defaultViewRewardedPanel;
    public SceneObject? AdnotLoadedViewRewardedPanel;
    public SceneObject? congratulationText;

    /// <summary>Opens the rewarded panel on its video view, or its not-loaded view when no video is ready; play stops meanwhile.</summary>
    public void ShowRewardedPanel()
    {
        World.Clock.TimeScale = 0f;
        rewardedPanel?.SetActive(true);
        var ready = AdMediationManager.IsRewardedAdReady();
        defaultViewRewardedPanel?.SetActive(ready);
        AdnotLoadedViewRewardedPanel?.SetActive(!ready);
        congratulationText?.SetActive(false);
    }

    public void StunRewardedVideo() => ShowRewardedPanel();

    public void HideRewardedPanel()
    {
        World.Clock.TimeScale = 1f;
        rewardedPanel?.SetActive(false);
        AdMediationManager.LoadAd(AdTypes.Rewarded);
    }

    public void EnableConfirmationPopUpForRAd() => ConfirmationPopUpForRAd?.SetActive(true);

    /// <summary>The win screen's video offer: a watched video pays the bonus and the reward line shows the level's 20 plus it.</summary>
    public void ShowRewardedVideoEvent()
    {
        if (!AdMediationManager.IsRewardedAdReady())
        {
            Toast.current?.Show(NoVideoMessage, 2f);
            AdMediationManager.LoadAd(AdTypes.Rewarded);
            return;
        }
        AdMediationManager.ShowRewardedVideo(_ =>
        {
            RewardUser();
            if (LevelWinScreen?.GetComponent<LevelComplete>()?.rewardTxt is { } line)
                line.text = (LevelComplete.LevelReward + VideoRewardCoins).ToString();
        });
    }

    /// <summary>Hides the video offers of both screens when no video could be shown anyway.</summary>
    public void GameOverReward()
    {
        if (AdMediationManager.IsRewardedAdReady()) return;
        levelCompleteRewardText?.SetActive(false);
        levelFailRewardText?.SetActive(false);
    }

    public void RewardUser()
    {
        PreferenceManager.SetCurrentBalance(PreferenceManager.currentBalance + VideoRewardCoins);
        Toast.current?.Show($"{VideoRewardCoins} Coins have been received.", 2f);
    }

    public void RateUsButtonPressed()
    {
        PreferenceManager.setHasRated();
        CommonMethods.Log("rate us: open the store page of the game");
    }
}

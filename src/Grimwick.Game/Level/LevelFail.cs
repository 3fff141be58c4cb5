using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Level;

/// <summary>The fail screen: home, replay the level, or an extra life for a watched video that puts the teacher back and play goes on.</summary>
public sealed class LevelFail : Component
{
    public SceneObject? waitBG;
    public SceneObject? FreeCoinButton;
    public GameManager? gameManager;

    public void OnHomePressed()
    {
        CommonMethods.Log("Home AD");
        waitBG?.SetActive(true);
        HideLoadingButtons();
        LevelScenes.HideTagged(World, Constant.TAG.RESTART_BUTTON);
        StartRoutine(LevelScenes.AfterLoadDelay(() => LevelScenes.Load(World, Constant.SCENE.MAIN_MENU)));
    }

    public void OnRetryPressed()
    {
        CommonMethods.Log("Retry AD");
        waitBG?.SetActive(true);
        HideLoadingButtons();
        StartRoutine(LevelScenes.AfterLoadDelay(() => LevelScenes.Reload(World)));
    }

    public void Btn_Pause_Screen()
    {
        LevelScenes.HideTagged(World, Constant.TAG.RESTART_BUTTON);
        StartRoutine(LevelScenes.AfterLoadDelay(() => LevelScenes.Reload(World)));
    }

    /// <summary>The extra-life button: a watched rewarded video earns the revive; with none ready the toast says so.</summary>
    public void RelifeWithVideo()
    {
        if (!AdMediationManager.IsRewardedAdReady())
        {
            Toast.current?.Show(HUD.NoVideoMessage, 2f);
            AdMediationManager.LoadAd(AdTypes.Rewarded);
            return;
        }
        AdMediationManager.ShowRewardedVideo(_ => OnRelifePressed());
    }

    /// <summary>The revive itself: the teacher is put back, controls come on and the fail screen goes.</summary>
    public void OnRelifePressed()
    {
        CommonMethods.Log("Relife ad");
        gameManager?.neighbourController?.RespawnNeighbour();
        gameManager?.mhud?.EnableControls();
        Object.SetActive(false);
    }

    public void LoadScientistGamePlay() => World.Scenes.LoadScene(Constant.SCENE.GAME_PLAY_SCIENTIST);

    private void HideLoadingButtons()
    {
        LevelScenes.HideTagged(World, Constant.TAG.LEVEL_COMPLETE_BUTTON);
        LevelScenes.HideTagged(World, Constant.TAG.LOADING_PAGE);
    }
}

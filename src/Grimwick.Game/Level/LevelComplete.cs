using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Level;

/// <summary>
/// The win screen. The moment it opens it records the progress and pays the level's coins with a
/// count-up; its buttons go home, on to the next level or replay this one. After the last level
/// the episode has, "Next" gives way to a note that more levels are coming.
/// </summary>
public sealed class LevelComplete : Component
{
    public const int LevelReward = 20;
    private const int CountUpStep = 3;
    public const string EpisodeUnlockedMessage = "Episode 2 has been unlocked successfully.";

    public SceneObject? waitBG;
    public SceneObject? FreeCoinButton;
    public Text? rewardTxt;
    public GameManager? gameManager;
    public SceneObject? Level_Complete_btn;
    public SceneObject? Level_Complete_Loading;

    /// <summary>The "Next" button, hidden after the episode's last level.</summary>
    public SceneObject? nextButton;

    /// <summary>Shown instead of "Next" after the last level built so far of an episode that has more to come.</summary>
    public SceneObject? moreLevelsComing;

    /// <summary>Whether the episode has a level after the one just won.</summary>
    public bool HasNextLevel => CurrentPlay.Of(World).Episode?.HasLevel(Constant.CurrLevel + 1) == true;

    private bool MoreLevelsComing => !HasNextLevel && CurrentPlay.Of(World).Episode?.HasLevelsToCome == true;

    protected override void OnEnable()
    {
        gameManager?.mhud?.SetHintBar(false);
        FreeCoinButton?.SetActive(true);
        RecordProgress();
        nextButton?.SetActive(HasNextLevel);
        moreLevelsComing?.SetActive(MoreLevelsComing);
    }

    private void RecordProgress()
    {
        var playable = PreferenceManager.getLevelLockingIndex();
        Constant.levelValue = playable;
        if (Constant.CurrLevel >= playable) PreferenceManager.setLevelLockingIndex(playable + 1);

        if (CurrentPlay.Of(World).Rules.unlocksEpisode is > 0 and var unlocked && !PreferenceManager.getEPUnlocked(unlocked))
        {
            Toast.current?.Show(EpisodeUnlockedMessage, 1.5f);
            Constant.LogDesignEvent("GamePlay:EpisodeUnlocked2");
            PreferenceManager.setEPUnlocked(unlocked);
        }
        if (PreferenceManager.getLevelLockingIndex() > 4) PreferenceManager.SetMultiplayerUnlocked(1);
        LevelScenes.HideTagged(World, Constant.TAG.ENABLED_IMAGE);
        if (PreferenceManager.getKeyTutorialValue() == 0) PreferenceManager.setKeyTutorialValue(1);

        if (PreferenceManager.getCurrentLevel() >= Constant.CurrLevel)
        {
            PreferenceManager.SetCurrentBalance(PreferenceManager.currentBalance + LevelReward);
            StartRoutine(CountUpReward());
        }
        PreferenceManager.setCurrentLevel(Constant.CurrLevel + 1);
    }

    private IEnumerator CountUpReward()
    {
        if (rewardTxt == null) yield break;
        for (var shown = 0; shown < LevelReward; shown += CountUpStep)
        {
            rewardTxt.text = shown.ToString();
            yield return null;
        }
        rewardTxt.text = LevelReward.ToString();
    }

    public void OnHomePressed()
    {
        HostAdBridge.ShowInterstitial();
        waitBG?.SetActive(true);
        LevelScenes.HideTagged(World, Constant.TAG.RESTART_BUTTON);
        LevelScenes.HideTagged(World, Constant.TAG.LEVEL_COMPLETE_BUTTON);
        StartRoutine(LevelScenes.AfterLoadDelay(() => LevelScenes.Load(World, Constant.SCENE.MAIN_MENU)));
    }

    /// <summary>Moves on to the next level and shows the continue button; after the episode's last level it does nothing (the button is hidden there).</summary>
    public void OnNextPressed()
    {
        if (!HasNextLevel)
        {
            nextButton?.SetActive(false);
            moreLevelsComing?.SetActive(MoreLevelsComing);
            return;
        }
        HostAdBridge.LoadBigNativeNormal();
        HostAdBridge.ShowInterstitial();
        waitBG?.SetActive(true);
        LevelScenes.HideTagged(World, Constant.TAG.LOADING_PAGE);
        LevelScenes.HideTagged(World, Constant.TAG.RESTART_BUTTON);
        Level_Complete_btn?.SetActive(true);
        Constant.CurrLevel += 1;
        HostAdBridge.ShowBigNativeTopRight();
    }

    /// <summary>The continue button after "Next": the level is loaded two seconds later.</summary>
    public void LevelComplete_btn()
    {
        HostAdBridge.CloseBigNative();
        Level_Complete_Loading?.SetActive(true);
        Level_Complete_btn?.SetActive(false);
        LoadGamePlaySoon();
    }

    public void LevelComplete_btn_next()
    {
        Level_Complete_Loading?.SetActive(true);
        LevelScenes.HideTagged(World, Constant.TAG.LEVEL_COMPLETE_BUTTON);
        HostAdBridge.CloseBigNative();
        LoadGamePlaySoon();
    }

    /// <summary>Plays the level just won once more.</summary>
    public void OnRetryPressed()
    {
        Engine.Audio.AudioSystem.For(World).Paused = false;
        HostAdBridge.ShowInterstitial();
        waitBG?.SetActive(true);
        LevelScenes.HideTagged(World, Constant.TAG.LEVEL_COMPLETE_BUTTON);
        Constant.ReplayLevel = LevelSpawner.currentLevel;
        LoadGamePlaySoon();
    }

    private void LoadGamePlaySoon() => StartRoutine(LevelScenes.AfterLoadDelay(() =>
    {
        LevelScenes.Load(World, LevelScenes.EpisodeGamePlay(World));
        HostAdBridge.CloseBigNative();
        HostAdBridge.CloseBanner();
    }));
}

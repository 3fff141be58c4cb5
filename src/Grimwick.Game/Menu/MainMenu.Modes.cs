/*
 * Takes the player from the main menu into the teaser and online modes, or says why not. Each mode
 * button checks that the scene exists and that no entry is under way, then goes by video, by coins
 * or to a prompt. The two fees are handled differently: the teaser's is taken at the press and its
 * scene loads on a timer, while the online one is only animated here and its scene loads when the
 * CoinsDeduction routine ends. UpdateModeCaptions keeps the texts on both buttons in step with the
 * scenes, the video and the online lock.
 */
using System.Collections;
using System.Globalization;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;
using Grimwick.Game.Services;

namespace Grimwick.Game.Menu;

// The online and teaser entries: their fees, the not-enough-coins prompts and the fee's coin animation.
public sealed partial class MainMenu
{
    /// <summary>
    /// Seconds from paying the teaser fee to loading the scene, which leaves time for the coin
    /// animation; the timer runs apart from that routine and does not wait for it.
    /// </summary>
    public const float TeaserSceneDelay = 2f;

    public MenuPrompt? paidTeaserModePopup, FreeMultiplayerPopup, EarnCoinsByPlayingLevelsPrompt;

    /// <summary>
    /// Answers of HasScene by scene name. The first answer is kept, a "no" included, so a scene
    /// added to the source later is not noticed by this menu.
    /// </summary>
    private readonly Dictionary<string, bool> _scenesBuilt = [];
    /// <summary>
    /// True from the moment a teaser entry is certain. It guards both the button and the video
    /// callback, so a fee is taken and the scene loaded once.
    /// </summary>
    private bool _teaserEntering;

    /// <summary>Whether a mode's scene is in the game yet; until it is, its button says it is coming.</summary>
    public bool HasScene(string scene)
    {
        if (!_scenesBuilt.TryGetValue(scene, out var built)) _scenesBuilt[scene] = built = World.Scenes.Source?.Contains(scene) == true;
        return built;
    }

    /// <summary>Teaser mode: free for a watched video, else 100 coins, taken once however often the button is pressed.</summary>
    public void TeaserModeButtonPressed()
    {
        HostAdBridge.CloseBigNative();
        Constant.LogDesignEvent("MainMenu:TeaserMode:Tap");
        if (!HasScene(Constant.SCENE.GAMEPLAY_TEASERMODE))
        {
            toast?.Show("The teaser mode is coming soon.");
            return;
        }
        if (_teaserEntering) return;
        // A ready video comes before coins, even for a player who could pay. _teaserEntering stays
        // false here because the entry is only certain once LoadTeaserModeAfterRAd is called with
        // the reward.
        if (AdMediationManager.IsRewardedAdReady())
        {
            Constant.teaserModeEnterance = Constant.EnterTeaserModeByRad;
            Constant.LogDesignEvent("MainMenu:TeaserMode:ShowRad");
            AdMediationManager.ShowRewardedVideo(LoadTeaserModeAfterRAd);
            return;
        }
        if (PreferenceManager.currentBalance < Constant.TeaserModeFees)
        {
            Constant.LogDesignEvent("MainMenu:TeaserMode:PayFee:NotEnoughCoins:PopupShown");
            paidTeaserModePopup?.Show();
            return;
        }
        // Set before the fee is taken, so a second press during the two seconds of waiting returns
        // early instead of paying again.
        _teaserEntering = true;
        Constant.teaserModeEnterance = Constant.EnterTeaserModeByCoins;
        Constant.LogDesignEvent("MainMenu:TeaserMode:PayFee:Yes");
        // The fee leaves the balance before the animation starts; CoinsDeduction relies on this
        // order when it adds the fee back for its starting number.
        PreferenceManager.SetCurrentBalance(PreferenceManager.currentBalance - Constant.TeaserModeFees);
        StartRoutine(CoinsDeduction("Teaser"));
        Invoke(nameof(LoadTeaserScene), TeaserSceneDelay);
    }

    public void LoadTeaserModeAfterRAd(AdReward reward)
    {
        if (_teaserEntering) return;
        _teaserEntering = true;
        LoadTeaserScene();
    }

    /// <summary>
    /// Reached from the reward callback and from the paid entry's timer. teaserModeEnterance must
    /// already say which, since it selects the log events and whether the next rewarded video is
    /// requested to replace the one just used.
    /// </summary>
    public void LoadTeaserScene()
    {
        if (Constant.teaserModeEnterance == Constant.EnterTeaserModeByRad)
        {
            Constant.LogDesignEvent("MainMenu:TeaserMode:RadDisplayed");
            AdMediationManager.LoadAd(AdTypes.Rewarded);
            Constant.LogDesignEvent("MainMenu:TeaserMode:LoadTeaserScene:ByRad");
        }
        else Constant.LogDesignEvent("MainMenu:TeaserMode:LoadTeaserScene:ByCoins");
        ShowWaiting(null);
        World.Scenes.LoadSceneAsync(Constant.SCENE.GAMEPLAY_TEASERMODE);
    }

    /// <summary>The not-enough-coins prompt's store button.</summary>
    public void BuyCoinsForTeaserMode() => StorePopUp();

    /// <summary>Online mode: open after level 4, 50 coins (taken when a match is found), one entry however often it is pressed.</summary>
    public void MultiPlayerButtonPressed()
    {
        if (!HasScene(Constant.SCENE.MULTIPLAYER))
        {
            toast?.Show("The online mode is coming soon.");
            return;
        }
        if (!PreferenceManager.GetMultiplayerUnlocked())
        {
            toast?.Show("The online mode opens after level 4.");
            return;
        }
        if (MultiplayerAlreadyPressed) return;
        // Blocks further presses while the coins fly. It is released below only when the player is
        // sent to a prompt; on the paying path it stays set, as the scene load follows.
        MultiplayerAlreadyPressed = true;
        Constant.LogDesignEvent("Menu:Multiplayer:Tap:" + PreferenceManager.getCurrentLevelEp1().ToString(CultureInfo.InvariantCulture));
        // Nothing is deducted here: the routine plays the animation and then loads the scene.
        if (OnlineMatchEntry.CanPay)
        {
            StartRoutine(CoinsDeduction("Multiplayer"));
            return;
        }
        Constant.LogDesignEvent("Menu:Multiplayer:UserHasLessCoins");
        if (AdMediationManager.IsRewardedAdReady())
        {
            Constant.Prefix = "CancelFreeMultiplayer";
            FreeMultiplayerPopup?.Show();
        }
        else
        {
            Constant.Prefix = "NoRad";
            Constant.LogDesignEvent("Menu:Multiplayer:" + Constant.Prefix + ":SpecialOffer:ReplayLevelPopup");
            EarnCoinsByPlayingLevelsPrompt?.Show();
        }
        // No entry has begun, only a prompt was asked for, so the button has to work again.
        MultiplayerAlreadyPressed = false;
        if (PreferenceManager.getPlayedMultiplayer() > 0)
            Constant.LogDesignEvent("Menu:Multiplayer:DeniedDueToCoins:" + PreferenceManager.getPlayedMultiplayer().ToString(CultureInfo.InvariantCulture));
    }

    public void NotEnoughCoinsCancelPressed() => Constant.LogDesignEvent("Menu:Multiplayer:NotEnoughCoins:Cancel");

    /// <summary>The free online entry, after a watched video: the match then takes no fee from a short balance.</summary>
    public void RewardUserForFreeMultiplayer(AdReward reward)
    {
        Constant.LogDesignEvent("Menu:Multiplayer:NotEnoughCoins:GotFreeEntery");
        // Granted before the scene is loaded, so that the free entry is already in place when the
        // online mode starts.
        OnlineMatchEntry.GrantFreeEntry();
        LoadMultiplayerScene();
        AdMediationManager.LoadAd(AdTypes.Rewarded);
    }

    private void WatchVideoForFreeMultiplayer()
    {
        Constant.LogDesignEvent("Menu:Multiplayer:NotEnoughCoins:FreeCoins");
        if (!AdMediationManager.IsRewardedAdReady())
        {
            Constant.LogDesignEvent("Menu:Multiplayer:NotEnoughCoins:VideoNotAvailable");
            toast?.Show("No video right now. Try again in a little while.");
        }
        AdMediationManager.ShowRewardedVideo(RewardUserForFreeMultiplayer);
    }

    private void LoadMultiplayerScene()
    {
        // The game type is set before the load begins, so the new scene finds it in place.
        CentralVariables.GAME_TYPE = gType.multi;
        Constant.LogDesignEvent("Menu:Multiplayer:LoadScene");
        ShowWaiting(null);
        World.Scenes.LoadSceneAsync(Constant.SCENE.MULTIPLAYER);
    }

    /// <summary>
    /// The fee's coins fly to the balance one a frame and the balance counts down through the fee;
    /// then the mode's scene loads (the online fee itself is taken when a match is found).
    /// </summary>
    public IEnumerator CoinsDeduction(string modeName)
    {
        // The count starts from the balance before the fee. The teaser fee is already gone and is
        // added back: with a fee of 100, a balance of 250 was saved as 150 and starts at 250
        // again. The online fee is still unpaid, so the balance is used as it is. Any other name
        // has no coins and no fee and skips both loops.
        var (fee, coins, start) = modeName switch
        {
            "Multiplayer" => (Constant.MultiplayerFees, CoinsForMultiplayer, PreferenceManager.currentBalance),
            "Teaser" => (Constant.TeaserModeFees, Coins, PreferenceManager.currentBalance + Constant.TeaserModeFees),
            _ => (0, new List<SceneObject>(), PreferenceManager.currentBalance),
        };
        foreach (var coin in coins)
        {
            SoundManager.For(World).PlaySound(SoundEfect.CARD_COLLECTION);
            coin.SetActive(true);
            yield return null;
        }
        // One coin a frame, so the time taken depends on the frame rate. From 250 with a fee of
        // 100 the text runs from 250 to 151, and updateCoinsValue has the last word.
        for (var n = 0; n < fee; n++)
        {
            if (CoinsValueInMenu != null) CoinsValueInMenu.text = (start - n).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        // Only the online mode loads from here. The teaser's load belongs to the timer set at the
        // press, so loading it here too would start it twice.
        if (modeName == "Multiplayer") LoadMultiplayerScene();
        else ShowWaiting(null);
        updateCoinsValue();
    }

    /// <summary>The teaser button's second line: free for a video while one is ready, else the fee; "coming soon" without its scene.</summary>
    private void UpdateModeCaptions()
    {
        // Does nothing until all three texts exist, so it may be called before the buttons are
        // built.
        if (teaserModeFreePlayText == null || teaserModePayFeeText == null || multiplayerFeeText == null) return;
        var teaserBuilt = HasScene(Constant.SCENE.GAMEPLAY_TEASERMODE);
        // Counts as free only when the scene exists; otherwise the fee line stays visible, as it
        // also carries "COMING SOON".
        var free = teaserBuilt && AdMediationManager.IsRewardedAdReady();
        SetActive(teaserModeFreePlayText, free);
        SetActive(teaserModePayFeeText, !free);
        // The amounts are part of the text key, here and in the prompts below, and do not follow
        // the fee constants; a changed fee needs these texts changed as well.
        SayOnce(teaserModePayFeeText, teaserBuilt ? "ENTRY 100 COINS" : "COMING SOON");
        var onlineBuilt = HasScene(Constant.SCENE.MULTIPLAYER);
        SayOnce(multiplayerFeeText, onlineBuilt ? "ENTRY 50 COINS" : "COMING SOON");
        // The lock sign replaces the fee line. A mode without its scene is not shown as locked, so
        // that its "COMING SOON" can be read.
        var locked = onlineBuilt && !PreferenceManager.GetMultiplayerUnlocked();
        if (MultiplayerLockedSprite is { } lockSign && lockSign.ActiveSelf != locked) lockSign.SetActive(locked);
        SetActive(multiplayerFeeText, !locked);
    }

    private static void SetActive(Text text, bool active)
    {
        if (text.Object.ActiveSelf != active) text.Object.SetActive(active);
    }

    /// <summary>
    /// Compares the key and not the displayed text, which may be translated, so that repeated calls
    /// leave an unchanged label alone.
    /// </summary>
    private static void SayOnce(Text text, string key)
    {
        if (text.GetComponent<LocalizedLabel>()?.key != key) MenuWidgets.Say(text, key);
    }

    /// <summary>
    /// The mode buttons show these prompts through null checks, so before this has run a press
    /// without enough coins opens nothing. Both online prompts share one cancel handler, which only
    /// logs.
    /// </summary>
    private void BuildModePrompts(SceneObject canvas)
    {
        paidTeaserModePopup = new MenuPrompt(canvas, Panels, "PaidTeaserModePopup", "NOT ENOUGH COINS",
            "The teaser mode costs 100 coins. Earn coins by playing levels, or get some in the store.",
            ("STORE", MenuWidgets.Green, BuyCoinsForTeaserMode), ("OK", MenuWidgets.Blue, () => { }));
        FreeMultiplayerPopup = new MenuPrompt(canvas, Panels, "FreeMultiplayerPopup", "NOT ENOUGH COINS",
            "The online mode costs 50 coins. Watch a video to play this match for free?",
            ("WATCH", MenuWidgets.Plum, WatchVideoForFreeMultiplayer), ("NO", MenuWidgets.Red, NotEnoughCoinsCancelPressed));
        EarnCoinsByPlayingLevelsPrompt = new MenuPrompt(canvas, Panels, "EarnCoinsByPlayingLevels", "NOT ENOUGH COINS",
            "The online mode costs 50 coins. Play story levels to earn coins.",
            ("OK", MenuWidgets.Blue, NotEnoughCoinsCancelPressed));
    }
}

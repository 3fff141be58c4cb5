/*
 * Decides when adverts are asked for and which kind is due, and leaves the work to
 * AdMediationManager and the mediation behind it. Update starts the mediation once consent is
 * answered; its ready callback then requests a rewarded video and both cross-promotion pictures.
 * Two counters pick the turn: Constant.CurrLevel for showAd and loadAd, and playIteration, raised
 * by loadCrossPromotion, for the panels and the multiplayer and teaser adverts. Panel buttons work
 * out their advert kind again from playIteration, so it must not change while a panel is open.
 */
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Services.Ads;

namespace Grimwick.Game.Services;

/// <summary>
/// The advert mediation's companion in the scenes, kept for the whole run: it starts the
/// mediation once the player's privacy answer is known, keeps a rewarded video loaded, asks for
/// the cross-promotion pictures, picks an interstitial or a video by turns, and runs the two
/// cross-promotion panels (the menu's and the one after a level or match).
/// </summary>
public sealed class AdMediationHandler : Component
{
    public CrossPromotionPanel? mainMenuCPObject;
    public CrossPromotionPanel? levelEndCPObject;
    /// <summary>
    /// Odd counts give the overall picture to mainMenuCPObject and the category one to
    /// levelEndCPObject; even counts swap them.
    /// </summary>
    public int playIteration;
    public bool isCategoryCPLoaded, isOverAllCPLoaded, isMenuAdHidden;
    public AdCreative? DefaultCPImageLarge = AdCreative.House;
    public string DefaultAndroidCPURL = "https://grimwick.example/episode-2";
    public string DefaultIOSCPURL = "";

    private bool _initialised;

    private static AdMediation? Mediation => AdMediationManager.Mediation;

    public CrossPromotionImage? mainMenuImage => mainMenuCPObject?.Image;
    public CrossPromotionImage? levelEndImage => levelEndCPObject?.Image;

    public static AdMediationHandler? Of(World world) => world.FindObjectOfType<AdMediationHandler>(includeInactive: true);

    protected override void Start()
    {
        // With no mediation attached there is nothing to configure, and the house picture and
        // address stay unset there.
        if (Mediation is not { } mediation) return;
        mediation.DefaultCPImageLarge = DefaultCPImageLarge;
        mediation.DefaultCPURL = DefaultAndroidCPURL;
    }

    protected override void Update()
    {
        // Polled each frame until both a mediation and a privacy answer exist; the flag then keeps
        // InitAdMediation to a single call.
        if (_initialised || Mediation is not { } mediation || !AdConsent.IsAnswered) return;
        _initialised = true;
        mediation.InitAdMediation(OnAdAvailable, OnAdMediationReady);
    }

    /// <summary>The way in for rewarded videos: shows one if ready, and with none ready asks for the next.</summary>
    public void ShowRewardedVideo(RewardUserDelegate rewardUser)
    {
        // Read before the show, which clears the loaded flag. Read afterwards it would be false
        // even for a video just shown, and a second request would go out beside the one made when
        // that video closes.
        var wasReady = AdMediationManager.IsRewardedAdReady();
        AdMediationManager.ShowRewardedVideo(rewardUser);
        if (!wasReady) AdMediationManager.LoadAd(AdTypes.Rewarded);
    }

    public void showAd()
    {
        // Level 3 is odd and gets an interstitial, level 4 a video. loadAd uses the same rule, so
        // the loaded kind matches only while CurrLevel stays the same between the two calls.
        if (Odd(Constant.CurrLevel)) AdMediationManager.ShowInterstitial();
        else AdMediationManager.ShowVideo();
    }

    public void loadAd()
    {
        if (Odd(Constant.CurrLevel)) AdMediationManager.LoadInterstitial();
        else AdMediationManager.LoadVideo();
    }

    public void ShowAdForMultiplayer() => ShowByTurn();
    public void ShowAdForTeaserMode() => ShowByTurn();
    public void LoadAdForMultiplayer() => LoadByTurn();
    public void LoadAdForTeaserMode() => LoadByTurn();

    /// <summary>A level starts: count it and ask for the cross-promotion picture its turn calls for.</summary>
    public void loadCrossPromotion()
    {
        // Counted before the test: the first level makes it 1 and asks for the overall picture,
        // the second makes it 2 and asks for the category one.
        playIteration++;
        if (Odd(playIteration) && !isOverAllCPLoaded) AdMediationManager.LoadCrossPromotion(AdTypes.CPOverAll, AdSizes.Large);
        if (!Odd(playIteration) && !isCategoryCPLoaded) AdMediationManager.LoadCrossPromotion(AdTypes.CPCategory, AdSizes.Large);
    }

    public void ShowCrossPromotion(int currentLevel)
    {
        if (Odd(playIteration)) ShowOverallLevelEnd();
        else ShowCategoryLevelEnd();
    }

    /// <summary>After a level: the house panel, unless the advert the level's turn calls for is loaded.</summary>
    public void ShowPHCrossPromotion(int currentLevel)
    {
        var odd = Odd(Constant.CurrLevel);
        // The level number decides which advert would make the panel needless, while playIteration
        // decides which picture the panel gets.
        if (odd && AdMediationManager.IsInterstitialAdLoaded || !odd && AdMediationManager.IsVideoAdLoaded) return;
        if (Odd(playIteration)) ShowCategoryPH();
        else ShowOverallPH();
    }

    public void ShowOverallLevelEnd() => ShowPanel(mainMenuCPObject, AdTypes.CPOverAll);
    public void ShowCategoryLevelEnd() => ShowPanel(mainMenuCPObject, AdTypes.CPCategory);
    public void ShowOverallPH() => ShowPanel(levelEndCPObject, AdTypes.CPOverAll);
    public void ShowCategoryPH() => ShowPanel(levelEndCPObject, AdTypes.CPCategory);

    public void ClickLevelEndPHAd()
    {
        // Uses the same parity as ShowPHCrossPromotion and ShowByTurn, so the click is reported
        // for the kind on display.
        Mediation?.CrosspromotionAction("GetItNow", Odd(playIteration) ? AdTypes.CPCategory : AdTypes.CPOverAll);
        levelEndCPObject?.Object.SetActive(false);
    }

    public void CloseLevelEndPHAd()
    {
        levelEndCPObject?.Object.SetActive(false);
        Mediation?.CrosspromotionAction("Cancel", Odd(playIteration) ? AdTypes.CPCategory : AdTypes.CPOverAll);
    }

    public void ClickLevelEndAd()
    {
        // The opposite parity to ClickLevelEndPHAd, because this button belongs to the panel that
        // ShowCrossPromotion opens.
        Mediation?.CrosspromotionAction("GetItNow", Odd(playIteration) ? AdTypes.CPOverAll : AdTypes.CPCategory);
        mainMenuCPObject?.Object.SetActive(false);
    }

    public void CloseMenuAd()
    {
        isMenuAdHidden = true;
        mainMenuCPObject?.Object.SetActive(false);
    }

    public void OnAdAvailable(AdTypes type, AdSizes size)
    {
        // Marks the kind as loaded whatever the size, which stops loadCrossPromotion from asking
        // for it again.
        if (type == AdTypes.CPCategory) isCategoryCPLoaded = true;
        else if (type == AdTypes.CPOverAll) isOverAllCPLoaded = true;
    }

    public void OnAdMediationReady()
    {
        if (!AdMediationManager.IsRewardedAdReady()) AdMediationManager.LoadAd(AdTypes.Rewarded);
        // The two picture requests are set apart by different delays, 1 and 6, rather than sent
        // together. Both ask for Large, the size that ShowPanel uses.
        Invoke(nameof(loadOverAllCP), 1f);
        Invoke(nameof(loadCategoryCP), 6f);
    }

    private void loadOverAllCP() => AdMediationManager.LoadCrossPromotion(AdTypes.CPOverAll, AdSizes.Large);
    private void loadCategoryCP() => AdMediationManager.LoadCrossPromotion(AdTypes.CPCategory, AdSizes.Large);

    /// <summary>
    /// Falls back to a cross-promotion panel when the full-screen advert whose turn it is has not
    /// been loaded.
    /// </summary>
    private void ShowByTurn()
    {
        if (Odd(playIteration))
        {
            if (AdMediationManager.IsInterstitialAdLoaded) AdMediationManager.ShowInterstitial();
            else ShowCategoryPH();
        }
        else if (AdMediationManager.IsVideoAdLoaded) AdMediationManager.ShowVideo();
        else ShowOverallPH();
    }

    private void LoadByTurn()
    {
        if (Odd(playIteration)) AdMediationManager.LoadInterstitial();
        else AdMediationManager.LoadVideo();
    }

    private static void ShowPanel(CrossPromotionPanel? panel, AdTypes kind)
    {
        if (panel == null || Mediation is not { } mediation) return;
        if (PreferenceManager.GetNonRewardedAdsOff()) return;
        mediation.ShowCrosspromotionAd(panel.Image, kind, AdSizes.Large);
        // The mediation may have had no picture to give, so the panel opens only if its image
        // holds one; otherwise the player would face an empty frame.
        if (panel.Image.Shown != null) panel.Object.SetActive(true);
    }

    /// <summary>
    /// Tests the lowest bit, which also holds below zero: -3 &amp; 1 is 1, whereas -3 % 2 is -1 and
    /// would fail a comparison with 1.
    /// </summary>
    private static bool Odd(int n) => (n & 1) == 1;
}

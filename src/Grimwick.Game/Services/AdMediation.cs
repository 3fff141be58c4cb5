/*
 * Turns the game's advert requests into calls on one simulated network and keeps what comes back.
 * Requests go down through the load and show methods; answers return as events, wired in the
 * constructor, which set the loaded flags, file cross-promotion pictures by size, pay rewards and
 * take or release the full-screen hold. InitAdMediation starts the network and sets the callbacks
 * that hear of readiness and of new pictures. Loading an interstitial, a video or a
 * cross-promotion picture is refused while non-rewarded adverts are turned off; rewarded videos
 * ignore that switch.
 */
using Grimwick.Game.Services.Ads;
using Grimwick.Game.Core;
using E = Grimwick.Game.Services.AdMediationAnalyticsEvents;

namespace Grimwick.Game.Services;

/// <summary>
/// The advert mediation behind <see cref="AdMediationManager"/>: interstitials, videos and rewarded
/// videos under their placement tags, and the cross-promotion pictures drawn into the game's own
/// panels. Each kind's loaded flag is set when the network fills it and cleared by every show of
/// that kind. A rewarded video pays through the callback of the last show, once, when the network
/// validates it: at the end of a video watched through, before the close.
/// </summary>
public sealed class AdMediation : IRewardedVideoNetwork
{
    /// <summary>
    /// Load and show both read these tags at the moment of the call, so a tag changed in between
    /// sends the show out under a placement that was never loaded.
    /// </summary>
    public string interstitialTag = "iadvert";
    public string videoTag = "vadvert";
    public string rewardeVideoTag = "radvert";
    public string CrossPromotionTagOverall = "overall";
    public string CrossPromotionTagCategory = "category";

    /// <summary>
    /// Size asked for by the latest cross-promotion load. The network's answer carries only kind
    /// and tag, so CachePicture reads the size from here.
    /// </summary>
    public AdSizes CPLoadingSize = AdSizes.Small;
    public bool IsInterstitialAdLoaded, IsVideoAdLoaded, IsRewardedAdLoaded;
    public AdCreative? DefaultCPImageLarge = AdCreative.House;
    public string DefaultCPURL = "";

    /// <summary>Opens a web address in the player's browser; the app sets it.</summary>
    public Action<string>? OpenUrl;

    /// <summary>Run once when the next advert closes.</summary>
    public BasicCallBack? onAdCompleted;

    /// <summary>
    /// The latest picture of each tag whatever its size; the four sprite fields below are the ones
    /// that Slot looks up and the panels show.
    /// </summary>
    public AdCreative? nativeAdCategory, nativeAdOverall;
    public AdCreative? OverallSpriteSmall, CategorySpriteSmall, OverallSpriteLarge, CategorySpriteLarge;
    public AdAvailableDelegate? NotifyAdAvailable;
    public AdMediationReadyDelegate? NotifyAdMediationReady;
    public RewardUserDelegate? NotifyReward;

    private readonly SimulatedAdNetwork _network;
    private readonly FullScreenHold _hold;
    /// <summary>
    /// A function rather than a stored bool, so turning the adverts off takes effect at the next
    /// load or show.
    /// </summary>
    private readonly Func<bool> _nonRewardedOff;
    private readonly Func<bool> _personalised;

    /// <summary>
    /// Only wires the events and sends no request. The personalised answer is not read here but in
    /// InitAdMediation, so this can be built before the player has answered.
    /// </summary>
    public AdMediation(SimulatedAdNetwork network, FullScreenHold hold, Func<bool> personalised, Func<bool> nonRewardedOff)
    {
        _network = network;
        _hold = hold;
        _personalised = personalised;
        _nonRewardedOff = nonRewardedOff;
        network.ConfigLoaded += OnConfigLoaded;
        network.Available += OnAvailable;
        network.NotAvailable += OnNotAvailable;
        network.WillDisplay += OnWillDisplay;
        network.Error += (kind, tag, message) => CommonMethods.Log($"advert error {kind} {tag}: {message}");
        network.RewardValidated += OnRewardValidated;
        network.DidDisplay += OnDidDisplay;
        network.Clicked += (kind, tag) => CommonMethods.Log($"advert clicked {kind} {tag}");
        network.Closed += OnClosed;
    }

    public SimulatedAdNetwork Network => _network;

    /// <summary>
    /// Stores both callbacks before starting the network, so that even a configuration event raised
    /// during Start would find them set. The consent passed on is the answer as it stands at this
    /// call.
    /// </summary>
    public void InitAdMediation(AdAvailableDelegate onAvailable, AdMediationReadyDelegate onReady)
    {
        AdAnalytics.Report(E.Initializing);
        NotifyAdAvailable = onAvailable;
        NotifyAdMediationReady = onReady;
        _network.Start(_personalised());
    }

    /// <summary>
    /// Takes the three full-screen kinds only; a cross-promotion type falls through and does
    /// nothing, since it also needs a size and goes through LoadCrossPromotion.
    /// </summary>
    public void LoadAd(AdTypes AdType)
    {
        switch (AdType)
        {
            case AdTypes.Video: LoadVideo(); break;
            case AdTypes.Interstitial: LoadInterstitial(); break;
            case AdTypes.Rewarded: LoadRewardedVideo(); break;
        }
    }

    public void LoadInterstitial()
    {
        // The loaded flag is tested first, so an advert already waiting ends the call before the
        // switch is asked or a log line written.
        if (IsInterstitialAdLoaded || NonRewardedOff("interstitial load")) return;
        AdAnalytics.Report(E.LoadInterstitialAd);
        _network.Load(AdKinds.Interstitial, interstitialTag);
    }

    public void LoadVideo()
    {
        if (IsVideoAdLoaded || NonRewardedOff("video load")) return;
        AdAnalytics.Report(E.LoadVideoAd);
        _network.Load(AdKinds.Video, videoTag);
    }

    public void LoadRewardedVideo()
    {
        if (IsRewardedAdLoaded) return;
        AdAnalytics.Report(E.LoadRewardedAd);
        _network.Load(AdKinds.Rewarded, rewardeVideoTag);
    }

    /// <summary>
    /// Reports the call even when nothing can be shown, so ShowCall events count attempts; the
    /// WillDisplay and Displayed events count real showings.
    /// </summary>
    public void ShowInterstitial()
    {
        AdAnalytics.Report(E.ShowInterstitialAd);
        if (IsInterstitialAdLoaded && !NonRewardedOff("interstitial")) _network.Show(AdKinds.Interstitial, interstitialTag);
        // Cleared whether or not the advert was shown. After a refused show the next
        // LoadInterstitial therefore asks the network again.
        IsInterstitialAdLoaded = false;
    }

    public void ShowVideo()
    {
        AdAnalytics.Report(E.ShowVideoAd);
        if (IsVideoAdLoaded && !NonRewardedOff("video")) _network.Show(AdKinds.Video, videoTag);
        IsVideoAdLoaded = false;
    }

    public void ShowRewardedVideo(RewardUserDelegate _delegate)
    {
        // Replaces the callback of any earlier show, and does so before Show, so the reward of
        // this video finds the right receiver. It is stored even when no video is loaded.
        NotifyReward = _delegate;
        AdAnalytics.Report(E.ShowRewardedAd);
        if (IsRewardedAdLoaded) _network.Show(AdKinds.Rewarded, rewardeVideoTag);
        IsRewardedAdLoaded = false;
    }

    public bool IsRewardedAdReady() => IsRewardedAdLoaded;

    // ---- cross-promotion ---------------------------------------------------------------------

    public void LoadCrossPromotion(AdTypes AdType, AdSizes CPSize)
    {
        // A picture already cached in this size ends the call. Medium has no slot, so a Medium
        // request is never stopped by this test.
        if (IsCPLoaded(AdType, CPSize) || NonRewardedOff("cross-promotion load")) return;
        // Must be set before the Load below, because the event that brings the picture relies on
        // it.
        CPLoadingSize = CPSize;
        switch (AdType)
        {
            case AdTypes.CPCategory:
                _network.Load(AdKinds.Native, CrossPromotionTagCategory);
                AdAnalytics.Report(E.LoadCPCategory);
                break;
            case AdTypes.CPOverAll:
                _network.Load(AdKinds.Native, CrossPromotionTagOverall);
                AdAnalytics.Report(E.LoadCPOverall);
                break;
        }
    }

    public bool IsCPLoaded(AdTypes AdType, AdSizes AdSize) => Slot(AdType, AdSize) != null;

    /// <summary>Puts the cached cross-promotion picture, or else the house picture (Large only), into the panel's image.</summary>
    public void ShowCrosspromotionAd(CrossPromotionImage TargetImage, AdTypes TargetType, AdSizes TargetSize)
    {
        // The cached picture stays in its slot after being shown, so one load serves any number of
        // showings.
        if (Slot(TargetType, TargetSize) is { } picture)
        {
            TargetImage.Show(picture);
            CommonMethods.Log($"native impression {TargetType}");
            AdAnalytics.Report(TargetType == AdTypes.CPCategory ? E.CPCategoryShow : E.CPOverallShow);
            return;
        }
        ShowDefaultCP(TargetImage, TargetType, TargetSize);
    }

    public void ShowDefaultCP(CrossPromotionImage TargetImage, AdTypes TargetType, AdSizes TargetSize)
    {
        // For another size, or with no house picture, the target image is left exactly as it was;
        // a caller has to look at the image to learn whether there is anything to show.
        if (TargetSize != AdSizes.Large || DefaultCPImageLarge == null) return;
        TargetImage.Show(DefaultCPImageLarge);
        AdAnalytics.Report(TargetType == AdTypes.CPCategory ? E.CPCategoryShow_D : E.CPOverallShow_D);
    }

    /// <summary>
    /// Answers a panel's buttons, told apart by the literal strings "GetItNow" and "Cancel" that
    /// AdMediationHandler passes; another string does nothing.
    /// </summary>
    public void CrosspromotionAction(string action, AdTypes adType)
    {
        var category = adType == AdTypes.CPCategory;
        // An empty Large slot means the panel was showing the house picture, and only then does
        // the click open DefaultCPURL, provided that is not empty.
        var filled = Slot(adType, AdSizes.Large) != null;
        switch (action)
        {
            case "GetItNow":
                AdAnalytics.Report(category ? E.CPCategoryClick : E.CPOverallClick);
                if (filled) CommonMethods.Log($"native click {adType}");
                else if (DefaultCPURL.Length > 0) OpenUrl?.Invoke(DefaultCPURL);
                break;
            case "Cancel":
                AdAnalytics.Report(category ? E.CPCategoryClose : E.CPOverallClose);
                break;
        }
    }

    /// <summary>
    /// The one lookup from kind and size to a picture. Medium, and kinds that are not
    /// cross-promotion, give null, which callers read as not loaded.
    /// </summary>
    private AdCreative? Slot(AdTypes kind, AdSizes size) => (kind, size) switch
    {
        (AdTypes.CPOverAll, AdSizes.Small) => OverallSpriteSmall,
        (AdTypes.CPOverAll, AdSizes.Large) => OverallSpriteLarge,
        (AdTypes.CPCategory, AdSizes.Small) => CategorySpriteSmall,
        (AdTypes.CPCategory, AdSizes.Large) => CategorySpriteLarge,
        _ => null,
    };

    /// <summary>
    /// Files an arrived picture under its tag and the size last asked for, then tells the listener.
    /// With tag "category" and size Large it fills CategorySpriteLarge and announces CPCategory,
    /// Large.
    /// </summary>
    private void CachePicture(string tag, AdCreative picture)
    {
        var category = tag == CrossPromotionTagCategory;
        if (category) nativeAdCategory = picture;
        else nativeAdOverall = picture;
        // The guarded case of each size has to stand before the plain one, which would otherwise
        // take category pictures too.
        switch (CPLoadingSize)
        {
            case AdSizes.Large when category: CategorySpriteLarge = picture; break;
            case AdSizes.Large: OverallSpriteLarge = picture; break;
            case AdSizes.Small when category: CategorySpriteSmall = picture; break;
            case AdSizes.Small: OverallSpriteSmall = picture; break;
        }
        AdAnalytics.Report(category ? E.CPCategoryLoaded : E.CPOverallLoaded);
        NotifyAdAvailable?.Invoke(category ? AdTypes.CPCategory : AdTypes.CPOverAll, CPLoadingSize);
    }

    // ---- network events ------------------------------------------------------------------------

    private void OnConfigLoaded()
    {
        AdAnalytics.Report(E.Initialized);
        NotifyAdMediationReady?.Invoke();
    }

    private void OnAvailable(string kind, string tag)
    {
        switch (kind)
        {
            // A native advert under any other tag matches no case and is left unconsumed.
            case AdKinds.Native when tag == CrossPromotionTagOverall || tag == CrossPromotionTagCategory:
                if (_network.Creative(kind, tag) is { } picture) CachePicture(tag, picture);
                else CommonMethods.Log($"cross-promotion {tag}: the advert came without a picture");
                // Comes after the picture has been read, and runs even when there was none, so the
                // advert does not stay waiting in the network.
                _network.Consume(kind, tag);
                break;
            case AdKinds.Video: AdAnalytics.Report(E.VideoAdLoaded); IsVideoAdLoaded = true; break;
            case AdKinds.Rewarded: AdAnalytics.Report(E.RewardedAdLoaded); IsRewardedAdLoaded = true; break;
            case AdKinds.Interstitial: AdAnalytics.Report(E.InterstitialAdLoaded); IsInterstitialAdLoaded = true; break;
        }
    }

    private void OnNotAvailable(string kind, string tag)
    {
        switch (kind)
        {
            // A failed native load leaves the slots alone, so a picture cached earlier can still
            // be shown; the full-screen kinds below have their flag cleared instead.
            case AdKinds.Native when tag == CrossPromotionTagCategory: AdAnalytics.Report(E.CPCategoryNoInventory); break;
            case AdKinds.Native when tag == CrossPromotionTagOverall: AdAnalytics.Report(E.CPOverallNoInventory); break;
            case AdKinds.Video: AdAnalytics.Report(E.VideoAdNoInventory); IsVideoAdLoaded = false; break;
            case AdKinds.Rewarded: AdAnalytics.Report(E.RewardedAdNoInventory); IsRewardedAdLoaded = false; break;
            case AdKinds.Interstitial: AdAnalytics.Report(E.InterstitialAdNoInventory); IsInterstitialAdLoaded = false; break;
        }
    }

    private void OnWillDisplay(string kind, string tag)
    {
        AdAnalytics.Report(kind switch { AdKinds.Video => E.VideoAdWillDisplay, AdKinds.Rewarded => E.RewardedAdWillDisplay, _ => E.InterstitialAdWillDisplay });
        // Paired with the Release in OnClosed: a display that never closed would keep the hold.
        _hold.Take();
    }

    /// <summary>
    /// Clears the flag at the moment of display as well, so it is down even if this event arrives
    /// before the show method has cleared it.
    /// </summary>
    private void OnDidDisplay(string kind, string tag)
    {
        switch (kind)
        {
            case AdKinds.Video: AdAnalytics.Report(E.VideoAdDisplayed); IsVideoAdLoaded = false; break;
            case AdKinds.Rewarded: AdAnalytics.Report(E.RewardedAdDisplayed); IsRewardedAdLoaded = false; break;
            default: AdAnalytics.Report(E.InterstitialAdDisplayed); IsInterstitialAdLoaded = false; break;
        }
    }

    private void OnRewardValidated(AdReward reward)
    {
        // One validated video pays one reward: the callback is used up here.
        var pay = NotifyReward;
        // Emptied before the call, so a callback that starts another rewarded show keeps the new
        // callback it has just stored.
        NotifyReward = null;
        pay?.Invoke(reward);
    }

    /// <summary>
    /// Releases the hold first, so the completion callback runs with this advert's hold already
    /// given back and may start another advert.
    /// </summary>
    private void OnClosed(string kind, string tag)
    {
        _hold.Release();
        // The rewarded buttons of every screen stay live: the next video is asked for at once.
        if (kind == AdKinds.Rewarded) LoadRewardedVideo();
        var completed = onAdCompleted;
        // Emptied before the call for the same reason as the reward callback: onAdCompleted may
        // set itself again for the next advert.
        onAdCompleted = null;
        completed?.Invoke();
    }

    /// <summary>
    /// True means the caller must stop; the log line names what was refused, and is written only in
    /// that case.
    /// </summary>
    private bool NonRewardedOff(string what)
    {
        if (!_nonRewardedOff()) return false;
        CommonMethods.Log($"{what}: non-rewarded adverts are turned off");
        return true;
    }
}

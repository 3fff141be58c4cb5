using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Services.Ads;

namespace Grimwick.Game.Services;

/// <summary>
/// Puts the game's services in place for a run: the simulated advert network behind the
/// mediation front, the full-screen overlay, the advert handler with its cross-promotion panels,
/// and the privacy question of the first start with its settings copy. They live on persistent
/// objects, so every scene has them. The network's fill rate and latency come from the saved game.
/// </summary>
public static class AdServices
{
    public static AdServicesRun Install(World world, bool askPrivacy = true, int seed = 1)
    {
        var overlay = AdOverlay.Create(world);
        var fill = PreferenceManager.GetAdFillRate();
        var latency = PreferenceManager.GetAdLoadLatency();
        var mediationNetwork = new SimulatedAdNetwork(world, overlay, fill, latency, seed);
        var mediation = new AdMediation(mediationNetwork, FullScreenHold.For(world), () => AdConsent.Personalised, PreferenceManager.GetNonRewardedAdsOff);
        AdMediationManager.Network = mediation;

        var root = world.CreateObject("AdMediationHandler");
        world.DontDestroyOnLoad(root);
        var handler = root.AddComponent<AdMediationHandler>();
        handler.mainMenuCPObject = CrossPromotionPanel.Create(world, "MenuCrossPromotion", handler.ClickLevelEndAd, handler.CloseMenuAd);
        handler.levelEndCPObject = CrossPromotionPanel.Create(world, "LevelEndCrossPromotion", handler.ClickLevelEndPHAd, handler.CloseLevelEndPHAd);

        var privacy = world.CreateObject("Privacy");
        world.DontDestroyOnLoad(privacy);
        if (askPrivacy) privacy.AddComponent<GDPRPanelHandler>().GDPR_Panel = PrivacyQuestion.Create(world, "PrivacyPrompt");
        privacy.AddComponent<GDPRInMenu>().GDPR_Panel = PrivacyQuestion.Create(world, "PrivacySettings");

        AdConsent.Changed += mediationNetwork.SetConsent;
        return new AdServicesRun(mediation, overlay, handler);
    }

    /// <summary>Back to the stand-ins of a process with no services attached.</summary>
    public static void Reset()
    {
        AdMediationManager.Network = new NoVideoNetwork();
        AdConsent.Reset();
        AnalyticsSwitch.Reset();
    }
}

/// <summary>What <see cref="AdServices.Install"/> put in place.</summary>
public sealed record AdServicesRun(AdMediation Mediation, AdOverlay Overlay, AdMediationHandler Handler);

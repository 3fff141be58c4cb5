using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Services.Ads;

namespace Grimwick.Game.Services;

/// <summary>
/// Puts the game's services in place for a run: the simulated advert networks behind the
/// mediation front and the host's advert layer, the adverts drawn in place, the full-screen
/// overlay, the advert handler with its cross-promotion panels, and the privacy question of the
/// first start with its settings copy. They live on persistent objects, so every scene has them,
/// drawn in that order (the question on top). The fill rate and latency come from the saved game.
/// No network takes a request before the privacy question has been answered.
/// </summary>
public static class AdServices
{
    public static AdServicesRun Install(World world, bool askPrivacy = true, int seed = 1)
    {
        var fill = PreferenceManager.GetAdFillRate();
        var latency = PreferenceManager.GetAdLoadLatency();
        var hold = FullScreenHold.For(world);
        var inPlace = InPlaceAdverts.Create(world);

        var root = world.CreateObject("AdMediationHandler");
        world.DontDestroyOnLoad(root);
        var handler = root.AddComponent<AdMediationHandler>();
        handler.mainMenuCPObject = CrossPromotionPanel.Create(world, "MenuCrossPromotion", handler.ClickLevelEndAd, handler.CloseMenuAd);
        handler.levelEndCPObject = CrossPromotionPanel.Create(world, "LevelEndCrossPromotion", handler.ClickLevelEndPHAd, handler.CloseLevelEndPHAd);

        var overlay = AdOverlay.Create(world);
        var mediationNetwork = new SimulatedAdNetwork(world, overlay, fill, latency, seed);
        var mediation = new AdMediation(mediationNetwork, hold, () => AdConsent.Personalised, PreferenceManager.GetNonRewardedAdsOff)
        {
            OpenUrl = world.App.OpenUrl,
        };
        AdMediationManager.Network = mediation;

        var hostNetwork = new SimulatedAdNetwork(world, overlay, fill, latency, seed + 1);
        var host = new SimulatedHostAdvertLayer(hostNetwork, inPlace, hold, PreferenceManager.GetNonRewardedAdsOff);
        HostAdBridge.Layer = host;
        HostAdBridge.UnscaledTime = () => world.Clock.UnscaledTime;

        var privacy = world.CreateObject("Privacy");
        world.DontDestroyOnLoad(privacy);
        if (askPrivacy) privacy.AddComponent<GDPRPanelHandler>().GDPR_Panel = PrivacyQuestion.Create(world, "PrivacyPrompt");
        var settingsCopy = PrivacyQuestion.Create(world, "PrivacySettings");
        settingsCopy.escapeDeclines = false;
        privacy.AddComponent<GDPRInMenu>().GDPR_Panel = settingsCopy;

        void StartHost(bool personalised)
        {
            if (hostNetwork.Started) return;
            hostNetwork.Start(personalised);
            HostAdBridge.LogEvent("init_game");
            HostAdBridge.LoadInterstitial();
        }
        AdConsent.Changed += mediationNetwork.SetConsent;
        AdConsent.Changed += hostNetwork.SetConsent;
        AdConsent.Changed += StartHost;
        if (AdConsent.IsAnswered) StartHost(AdConsent.Personalised);
        return new AdServicesRun(mediation, host, hostNetwork, overlay, inPlace, handler);
    }

    /// <summary>Back to the stand-ins of a process with no services attached.</summary>
    public static void Reset()
    {
        AdMediationManager.Network = new NoVideoNetwork();
        HostAdBridge.Reset();
        AdConsent.Reset();
        AnalyticsSwitch.Reset();
    }
}

/// <summary>What <see cref="AdServices.Install"/> put in place.</summary>
public sealed record AdServicesRun(AdMediation Mediation, SimulatedHostAdvertLayer Host, SimulatedAdNetwork HostNetwork,
    AdOverlay Overlay, InPlaceAdverts InPlace, AdMediationHandler Handler);

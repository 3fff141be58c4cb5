using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Services.Ads;

namespace Grimwick.Game.Services;

/// <summary>
/// The privacy question of the very first start, asked before anything else is played and before
/// any advert is requested; later starts only apply the stored answer. Analytics run until the
/// player says no.
/// </summary>
public sealed class GDPRPanelHandler : Component
{
    public PrivacyQuestion? GDPR_Panel;
    public string privacyPolicyURL = PrivacyPolicy.Url;

    protected override void Start()
    {
        Constant.ShouldInitializeGA = AdConsent.Personalised;
        if (AdConsent.IsAnswered)
        {
            AnalyticsSwitch.Set(AdConsent.Personalised);
            return;
        }
        AnalyticsSwitch.Set(true);
        Constant.ShouldInitializeGA = true;
        Constant.LogDesignEvent("GDPRPanel:Show");
        if (GDPR_Panel == null) return;
        GDPR_Panel.Accepted += OnAccept;
        GDPR_Panel.Declined += OnDecline;
        GDPR_Panel.PolicyRequested += OnPrivacyPolicy;
        GDPR_Panel.Open();
    }

    public void OnAccept()
    {
        Constant.LogDesignEvent("GDPRPanel:Accept");
        Answer(true);
    }

    public void OnDecline()
    {
        Constant.LogDesignEvent("GDPRPanel:Decline");
        AnalyticsSwitch.Set(false);
        Answer(false);
    }

    public void OnPrivacyPolicy()
    {
        Constant.LogDesignEvent("GDPRPanel:PrivacyPolicy");
        PrivacyPolicy.Open(World, privacyPolicyURL);
    }

    private void Answer(bool accepted)
    {
        AdConsent.Answer(accepted);
        if (GDPR_Panel == null) return;
        GDPR_Panel.Accepted -= OnAccept;
        GDPR_Panel.Declined -= OnDecline;
        GDPR_Panel.PolicyRequested -= OnPrivacyPolicy;
        GDPR_Panel.Close();
    }
}

using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services.Ads;

namespace Grimwick.Game.Services;

/// <summary>
/// The privacy question again, for the settings screen: a settings row calls <see cref="Show"/>
/// (find it with <see cref="Of"/>). The new answer is stored and reaches the advert networks and
/// analytics at once, and a short line confirms it.
/// </summary>
public sealed class GDPRInMenu : Component
{
    public const string AcceptedMessage = "Adverts may now be personal to you.";
    public const string DeclinedMessage = "Adverts will no longer be personal to you.";

    public PrivacyQuestion? GDPR_Panel;
    public string privacyPolicyURL = PrivacyPolicy.Url;

    /// <summary>The confirmation after an answer; the level's toast when there is one, else this line is only logged.</summary>
    public Text? ToastMessage;

    public static GDPRInMenu? Of(World world) => world.FindObjectOfType<GDPRInMenu>(includeInactive: true);

    /// <summary>What a settings row shows beside its button.</summary>
    public static string CurrentAnswer => AdConsent.Personalised ? "Personal adverts: on" : "Personal adverts: off";

    private PrivacyQuestion? _listenedTo;

    public void Show()
    {
        Constant.LogDesignEvent("Menu:Settings:GDPRPanel:Show");
        if (GDPR_Panel == null) return;
        if (_listenedTo != GDPR_Panel)
        {
            _listenedTo = GDPR_Panel;
            GDPR_Panel.Accepted += OnAccept;
            GDPR_Panel.Declined += OnDecline;
            GDPR_Panel.PolicyRequested += OnPrivacyPolicy;
        }
        GDPR_Panel.Open();
    }

    public void OnPrivacyPolicy()
    {
        Constant.LogDesignEvent("Menu:Settings:GDPRPanel:PrivacyPolicy");
        PrivacyPolicy.Open(World, privacyPolicyURL);
    }

    public void OnAccept() => Answer(true, "Menu:Settings:GDPRPanel:Accept", AcceptedMessage);

    public void OnDecline() => Answer(false, "Menu:Settings:GDPRPanel:Decline", DeclinedMessage);

    private void Answer(bool accepted, string designEvent, string message)
    {
        Constant.LogDesignEvent(designEvent);
        AdConsent.Answer(accepted);
        AnalyticsSwitch.Set(accepted);
        if (ToastMessage != null) ToastMessage.text = message;
        if (Level.Toast.current is { } toast) toast.Show(message, 2f);
        CommonMethods.Log($"privacy answer changed: {message}");
        GDPR_Panel?.Close();
    }
}

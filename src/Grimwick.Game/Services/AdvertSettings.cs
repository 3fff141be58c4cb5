using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Services;

/// <summary>
/// The settings screen's advert rows, for its buttons to call: "Personal adverts" opens the
/// privacy question again, "Other adverts" turns the non-rewarded adverts off and on. Each row's
/// label says where the setting stands.
/// </summary>
public sealed class AdvertSettings : Component
{
    public const string NonRewardedOn = "Other adverts: on";
    public const string NonRewardedOff = "Other adverts: off (rewarded videos only)";

    public Text? personalLabel;
    public Text? nonRewardedLabel;

    protected override void OnEnable()
    {
        AdConsent.Changed += OnConsentChanged;
        Refresh();
    }

    protected override void OnDisable() => AdConsent.Changed -= OnConsentChanged;

    /// <summary>The "Personal adverts" row's button: the privacy question again; the new answer applies at once.</summary>
    public void ChangePersonalAdverts() => GDPRInMenu.Of(World)?.Show();

    /// <summary>The "Other adverts" row's button: interstitials, videos, banners and panels off, or back on.</summary>
    public void ToggleNonRewardedAdverts()
    {
        var off = !PreferenceManager.GetNonRewardedAdsOff();
        PreferenceManager.SetNonRewardedAdsOff(off);
        if (off)
        {
            HostAdBridge.CloseBanner();
            HostAdBridge.CloseBigNative();
        }
        Constant.LogDesignEvent(off ? "Menu:Settings:Adverts:Off" : "Menu:Settings:Adverts:On");
        Refresh();
    }

    private void OnConsentChanged(bool _) => Refresh();

    private void Refresh()
    {
        if (personalLabel != null) personalLabel.text = GDPRInMenu.CurrentAnswer;
        if (nonRewardedLabel != null) nonRewardedLabel.text = PreferenceManager.GetNonRewardedAdsOff() ? NonRewardedOff : NonRewardedOn;
    }
}

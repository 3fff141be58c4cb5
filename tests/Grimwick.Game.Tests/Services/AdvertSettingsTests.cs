/*
 * Clicks the advert rows of the settings window and checks that the choice reaches the stored
 * preference, the label and the running advert services. Each test marks the privacy question as
 * shown, installs the services, and then opens the menu, in that order.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Menu;
using Grimwick.Game.Services;
using Grimwick.Game.Services.Ads;
using Grimwick.Game.Tests.Menu;

namespace Grimwick.Game.Tests.Services;

/// <summary>The advert rows of the menu's settings window, with the app's advert services in place.</summary>
public sealed class AdvertSettingsTests : MenuFixture
{
    private SettingPopUpHandler Settings => Menu.settingPopUp!;

    private void PressIn(string name) => ButtonAt("MenuCanvas/Settings/Box/" + name).Click();

    [Fact]
    public void Other_adverts_off_stops_the_non_rewarded_ones_and_takes_down_the_banner_and_back_on()
    {
        PreferenceManager.SetIsPrivacyPolicyShown(1);
        var run = AdServices.Install(World);
        OpenMenu();
        HostAdBridge.ShowBannerBottom();
        // Gives the banner time to load. The same wait is repeated after the switch goes off, so a
        // missing banner there means a refusal and not a slow load.
        StepSeconds(1.2);
        Assert.NotNull(run.InPlace.BannerPosition);
        Settings.Show();
        Assert.Equal("ON", Settings.otherAdvertsValue!.text);

        PressIn("Otheradverts");
        Assert.True(PreferenceManager.GetNonRewardedAdsOff());
        Assert.Equal("OFF", Settings.otherAdvertsValue.text);
        Assert.Null(run.InPlace.BannerPosition);
        HostAdBridge.ShowBannerBottom();
        StepSeconds(1.2);
        Assert.Null(run.InPlace.BannerPosition);

        PressIn("Otheradverts");
        Assert.False(PreferenceManager.GetNonRewardedAdsOff());
        Assert.Equal("ON", Settings.otherAdvertsValue.text);
    }

    [Fact]
    public void Personal_adverts_asks_through_the_settings_copy_where_Escape_leaves_the_answer_as_it_was()
    {
        PreferenceManager.SetIsPrivacyPolicyShown(1);
        AdServices.Install(World);
        OpenMenu();
        Settings.Show();
        PressIn("Personaladverts");
        // Single also proves that no second question is open at the same time.
        var shown = World.FindObjectsOfType<PrivacyQuestion>().Single(q => q.Object.ActiveSelf);
        Assert.Equal("PrivacySettings", shown.Object.Name);

        Press(Engine.Input.Key.Escape);
        Assert.False(shown.Object.ActiveSelf);
        // With just the shown mark stored, the answer reads as personalised, and Escape must leave
        // it so.
        Assert.True(AdConsent.Personalised);
        Assert.Equal("ON", Settings.advertsValue!.text);
    }
}

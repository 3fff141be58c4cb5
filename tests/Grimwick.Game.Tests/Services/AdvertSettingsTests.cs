using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services;
using Grimwick.Game.Services.Ads;

namespace Grimwick.Game.Tests.Services;

public sealed class AdvertSettingsTests : AdFixture
{
    [Fact]
    public void The_settings_rows_change_the_privacy_answer_and_turn_the_other_adverts_off_taking_down_what_is_up()
    {
        Install();
        var row = World.CreateObject("SettingsRows");
        var settings = row.AddComponent<AdvertSettings>();
        settings.personalLabel = World.CreateObject("Personal", row.Transform).AddComponent<Text>();
        settings.nonRewardedLabel = World.CreateObject("Other", row.Transform).AddComponent<Text>();
        row.SetActive(false);
        row.SetActive(true);
        Assert.Equal("Personal adverts: on", settings.personalLabel.text);

        settings.ChangePersonalAdverts();
        var question = World.FindObjectsOfType<PrivacyQuestion>(includeInactive: true).Single(q => q.Object.Name == "PrivacySettings");
        Assert.True(question.Object.ActiveSelf);
        question.Buttons[1].Click();
        Assert.Equal("Personal adverts: off", settings.personalLabel.text);

        HostAdBridge.ShowBannerBottom();
        Host.StepSeconds(1.1);
        Assert.NotNull(Run.InPlace.BannerPosition);
        settings.ToggleNonRewardedAdverts();
        Assert.True(PreferenceManager.GetNonRewardedAdsOff());
        Assert.Null(Run.InPlace.BannerPosition);
        Assert.Equal(AdvertSettings.NonRewardedOff, settings.nonRewardedLabel.text);
        settings.ToggleNonRewardedAdverts();
        Assert.Equal(AdvertSettings.NonRewardedOn, settings.nonRewardedLabel.text);
    }
}

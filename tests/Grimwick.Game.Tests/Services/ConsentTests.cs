/*
 * Follows the privacy answer from the question on screen to the advert requests and the analytics
 * sink. Until an answer exists, requests are held back and the game is frozen and muted;
 * afterwards each request carries the answer. Tests answer by clicking a button or pressing keys,
 * then inspect the network's recorded requests. A refusal also removes the analytics sink, so
 * events are read from the recorder the test keeps for itself.
 */
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Services;
using Grimwick.Game.Services.Ads;
using Grimwick.Game.Tests.Core;

namespace Grimwick.Game.Tests.Services;

public sealed class ConsentTests : AdFixture
{
    private readonly RecordingSink _analytics = new();

    /// <summary>
    /// The base constructor has already reset the game's statics by now, so the sink set here stays
    /// in place for Install.
    /// </summary>
    public ConsentTests() => DesignEvents.Sink = _analytics;

    private PrivacyQuestion Prompt => Question("PrivacyPrompt");

    /// <summary>
    /// Two questions can exist, the first start's and the settings' copy, so they are told apart by
    /// object name. Inactive ones are included so that a closed question can still be inspected.
    /// </summary>
    private PrivacyQuestion Question(string name) =>
        World.FindObjectsOfType<PrivacyQuestion>(includeInactive: true).Single(q => q.Object.Name == name);

    [Fact]
    public void The_first_start_asks_before_any_advert_is_requested_and_holds_the_game_meanwhile()
    {
        Install(answered: null);
        Host.StepSeconds(10);
        // Asks directly as well, to show that the gate also stops explicit loads and not just the
        // automatic ones.
        AdMediationManager.LoadAd(AdTypes.Rewarded);
        Host.StepSeconds(3);

        Assert.True(Prompt.Object.ActiveSelf);
        Assert.True(World.Clock.Held);
        Assert.True(World.Input.Muted);
        Assert.Empty(Mediation.Network.Requests);
        Assert.Contains("GDPRPanel:Show", _analytics.Events);

        Prompt.Buttons[0].Click(); // Accept
        Assert.True(Host.RunUntil(AdMediationManager.IsRewardedAdReady, 300));
        Assert.False(Prompt.Object.ActiveSelf);
        Assert.False(World.Clock.Held);
        Assert.All(Mediation.Network.Requests, r => Assert.True(r.Personalised));
    }

    [Fact]
    public void A_refusal_means_no_personal_requests_and_no_analytics_now_and_on_the_next_start()
    {
        Install(answered: null);
        Prompt.Buttons[1].Click(); // No thanks
        Assert.True(Host.RunUntil(AdMediationManager.IsRewardedAdReady, 300));
        // Assert.All passes on an empty list, so this makes sure there are requests to judge.
        Assert.NotEmpty(Mediation.Network.Requests);
        Assert.All(Mediation.Network.Requests, r => Assert.False(r.Personalised));
        Assert.Null(DesignEvents.Sink);
        // The refusal itself is still recorded: its event goes out before the sink is dropped.
        Assert.Equal(["GDPRPanel:Show", "GDPRPanel:Decline"], _analytics.Events);

        // The next start: the same store, a fresh process.
        GameStatics.Reset(Store);
        // Set again so that the null check below proves the stored refusal removes it, without the
        // question being asked.
        DesignEvents.Sink = _analytics;
        var next = new Engine.Hosting.HeadlessHost(new World { RethrowScriptErrors = true });
        var run = AdServices.Install(next.World);
        Assert.True(next.RunUntil(AdMediationManager.IsRewardedAdReady, 300));
        Assert.DoesNotContain(next.World.FindObjectsOfType<PrivacyQuestion>(), q => q.Object.ActiveSelf);
        Assert.Null(DesignEvents.Sink);
        Assert.All(run.Mediation.Network.Requests, r => Assert.False(r.Personalised));
        Assert.False(Constant.ShouldInitializeGA);
    }

    /// <summary>
    /// Focus starts on Accept, followed by "No thanks" and the policy button, and wraps round. Left
    /// twice therefore goes from 0 to 2 to 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Enter }, true)]
    [InlineData(new[] { Key.Right, Key.Space }, false)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Enter }, false)] // round to the policy button, then back to "No thanks"
    [InlineData(new[] { Key.Escape }, false)]
    public void The_question_is_answered_with_the_keys_alone(Key[] keys, bool accepted)
    {
        Install(answered: null);
        // Press holds a key for one frame and releases it for one, so the same key twice in a row
        // counts as two presses.
        foreach (var key in keys) Press(key);

        Assert.True(AdConsent.IsAnswered);
        Assert.Equal(accepted, AdConsent.Personalised);
        Assert.False(Prompt.Object.ActiveSelf);
        Assert.False(World.Input.Muted);
    }

    [Fact]
    public void A_change_in_the_settings_reaches_the_network_at_once()
    {
        Install(answered: true);
        var settings = GDPRInMenu.Of(World)!;
        settings.Show();
        Question("PrivacySettings").Buttons[1].Click();
        AdMediationManager.LoadAd(AdTypes.Rewarded);
        Host.StepSeconds(3);

        Assert.False(AdConsent.Personalised);
        Assert.Contains("Menu:Settings:GDPRPanel:Decline", _analytics.Events);
        // Looks at the last request alone, since earlier ones may have gone out under the first
        // answer.
        Assert.False(Mediation.Network.Requests[^1].Personalised);
        Assert.Equal("Personal adverts: off", GDPRInMenu.CurrentAnswer);

        // Escape leaves the settings' copy as it was, where the first start's question takes it as a no.
        AdConsent.Answer(true);
        // The answer was put back to yes just before, so an Escape taken as a no would show up
        // below.
        settings.Show();
        Press(Engine.Input.Key.Escape);
        Assert.False(Question("PrivacySettings").Object.ActiveSelf);
        Assert.True(AdConsent.Personalised);
        Assert.False(World.Input.Muted);
    }
}

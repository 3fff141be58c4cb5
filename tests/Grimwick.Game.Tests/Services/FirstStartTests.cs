using Grimwick.Engine.Input;
using Grimwick.Game.Core;
using Grimwick.Game.Services;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Services;

/// <summary>The game's own start scene and menu with the advert services in place, as a first start plays out.</summary>
public sealed class FirstStartTests : GameFixture
{
    [Fact]
    public void The_start_scene_waits_for_the_privacy_answer_then_goes_on_to_the_menu_with_adverts_on_their_way()
    {
        var run = AdServices.Install(World);
        Open(GameApp.StartSceneName);
        StepSeconds(5);
        Assert.Equal("Splash", World.Scenes.ActiveSceneName);
        Assert.Empty(run.HostNetwork.Requests);
        Assert.Empty(run.Mediation.Network.Requests);

        Press(Key.Enter); // Accept, the button in focus
        StepSeconds(1);
        Assert.Equal("Menu", World.Scenes.ActiveSceneName);
        Assert.Contains(run.HostNetwork.Requests, r => r.Tag == "host-bignative" && r.Personalised);
        Assert.True(Host.RunUntil(AdMediationManager.IsRewardedAdReady, 300));
        Assert.False(World.Clock.Held);
    }
}

/*
 * Checks that an interstitial shown over the pause screen does not resume the level when it
 * closes. The pause button opens both, and only Resume may let the game clock run again.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Services;
using Grimwick.Game.Services.Ads;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Services;

/// <summary>The interstitial the pause button asks for, over the level's real pause screen.</summary>
public sealed class PauseAdvertTests : LevelFixture
{
    public PauseAdvertTests()
    {
        PreferenceManager.SetIsPrivacyPolicyShown(1);
        WriteTwoLevelEpisode();
        Constant.CurrLevel = 1;
    }

    public override void Dispose()
    {
        // The advert services are static, so they are reset before the level fixture is torn down.
        AdServices.Reset();
        base.Dispose();
    }

    [Fact]
    public void Closing_the_pause_buttons_interstitial_leaves_the_game_paused_until_Resume()
    {
        var run = AdServices.Install(World);
        // Shortened so that the 6 s of play below already exceed the wait before an interstitial.
        HostAdBridge.ad_duration = 5;
        OpenGamePlay();
        Host.StepSeconds(6);

        Click("HUD/HUDItems/PauseButton");
        Host.RunFrame();
        Assert.Equal(AdKinds.Interstitial, run.Overlay.Showing?.Kind);
        Assert.True(Obj("HUD/PauseScreen").ActiveSelf);

        Host.StepSeconds(3.1);
        run.Overlay.Close();
        // Read after the advert has closed, so an unchanged value one second later shows that the
        // pause screen still holds the clock.
        var gameTime = World.Clock.Time;
        Host.StepSeconds(1);
        Assert.Equal(gameTime, World.Clock.Time);
        Assert.True(Obj("HUD/PauseScreen").ActiveSelf);

        Click("HUD/PauseScreen/ResumeButton");
        Host.StepSeconds(1);
        Assert.True(World.Clock.Time > gameTime);
    }
}

using Grimwick.Engine.Audio;
using Grimwick.Engine.Input;
using Grimwick.Game.Services;

namespace Grimwick.Game.Tests.Services;

public sealed class FullScreenHoldTests : AdFixture
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // an interstitial over the pause screen leaves the game paused
    public void An_advert_stops_time_sound_and_keys_and_gives_back_what_it_found(float timeScaleBefore)
    {
        Install();
        Host.StepSeconds(2);
        World.Clock.TimeScale = timeScaleBefore;
        AudioSystem.For(World).Paused = timeScaleBefore == 0f;

        AdMediationManager.LoadInterstitial();
        Assert.True(Host.RunUntil(() => AdMediationManager.IsInterstitialAdLoaded, 120));
        AdMediationManager.ShowInterstitial();
        var gameTime = World.Clock.Time;
        Host.StepSeconds(2);

        Assert.Equal(0f, World.Clock.TimeScale);
        Assert.True(AudioSystem.For(World).Paused);
        Assert.True(World.Input.Muted);
        Assert.Equal(gameTime, World.Clock.Time, 3);
        Assert.False(Overlay.CanClose); // the close button comes at 3 s

        Host.StepSeconds(1.5);
        Assert.True(Overlay.CanClose);
        Overlay.Close();
        Host.RunFrame();

        Assert.Equal(timeScaleBefore, World.Clock.TimeScale);
        Assert.Equal(timeScaleBefore == 0f, AudioSystem.For(World).Paused);
        Assert.False(World.Input.Muted);
    }

    [Fact]
    public void Keys_pressed_under_an_advert_do_not_reach_the_game_nor_count_again_after_it()
    {
        Install();
        var hold = FullScreenHold.For(World);
        hold.Take();
        Press(Key.E);
        Assert.False(World.Input.GetKey(Key.E));
        Assert.False(World.Input.GetButtonDown("Action"));

        // Escape goes down under the advert and is still held the frame after it ends.
        World.Input.BeginFrame();
        World.Input.SetKey(Key.Escape, true);
        Assert.False(World.Input.GetButtonDown("Back"));
        hold.Release();
        World.Input.BeginFrame();
        World.Input.SetKey(Key.Escape, true);

        Assert.True(World.Input.GetKey(Key.Escape));
        Assert.False(World.Input.GetButtonDown("Back"));
    }
}

/*
 * Checks that a full-screen advert freezes game time, sound and input, and that its end gives back
 * the state the game chose for itself. The hold is kept apart from the game's own time scale and
 * audio pause, so a pause set before or during the advert survives it. One test runs a real
 * interstitial, the other takes and releases the hold directly.
 */
using Grimwick.Engine.Audio;
using Grimwick.Engine.Input;
using Grimwick.Game.Services;

namespace Grimwick.Game.Tests.Services;

public sealed class FullScreenHoldTests : AdFixture
{
    public enum PauseScreen { None, OpenBefore, OpenedUnder }

    [Theory]
    [InlineData(PauseScreen.None)]
    [InlineData(PauseScreen.OpenBefore)]  // an interstitial over the pause screen
    [InlineData(PauseScreen.OpenedUnder)] // the pause button asks for the interstitial, then the pause screen opens under it
    public void An_advert_stops_time_sound_and_keys_and_leaves_the_game_as_it_set_itself(PauseScreen pause)
    {
        Install();
        Host.StepSeconds(2);
        if (pause == PauseScreen.OpenBefore) Pause();
        AdMediationManager.LoadInterstitial();
        Assert.True(Host.RunUntil(() => AdMediationManager.IsInterstitialAdLoaded, 120));
        AdMediationManager.ShowInterstitial();
        if (pause == PauseScreen.OpenedUnder) Pause();
        // Read after a pause in either order, as the reference for time standing still.
        var gameTime = World.Clock.Time;
        Host.StepSeconds(2);

        Assert.True(World.Clock.Held);
        Assert.Equal(gameTime, World.Clock.Time, 3);
        Assert.True(AudioSystem.For(World).Held);
        Assert.True(World.Input.Muted);
        Assert.False(Overlay.CanClose); // the close button comes at 3 s

        // Brings the advert to 3.5 s in all, past the 3 s at which it can be closed.
        Host.StepSeconds(1.5);
        Assert.True(Overlay.CanClose);
        Overlay.Close();
        Host.StepSeconds(1);

        var paused = pause != PauseScreen.None;
        Assert.False(World.Clock.Held);
        Assert.Equal(paused ? 0f : 1f, World.Clock.TimeScale);
        // Without a pause, the second after closing moves the clock on; with one, the time scale
        // of 0 keeps it exactly where it was.
        Assert.Equal(paused, World.Clock.Time == gameTime);
        Assert.False(AudioSystem.For(World).Held);
        Assert.Equal(paused, AudioSystem.For(World).Paused);
        Assert.False(World.Input.Muted);
    }

    private void Pause()
    {
        World.Clock.TimeScale = 0f;
        AudioSystem.For(World).Paused = true;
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
        // Input frames are driven by hand from here, so that Escape stays down across the release
        // of the hold.
        World.Input.SetKey(Key.Escape, true);
        Assert.False(World.Input.GetButtonDown("Back"));
        hold.Release();
        World.Input.BeginFrame();
        World.Input.SetKey(Key.Escape, true);

        Assert.True(World.Input.GetKey(Key.Escape));
        // The key counts as held but not as newly pressed, so the press that closed an advert does
        // not also act as Back in the game.
        Assert.False(World.Input.GetButtonDown("Back"));
    }
}

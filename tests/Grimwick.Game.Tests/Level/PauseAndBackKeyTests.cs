/*
 * Checks what stops and restarts the game clock in an open level: the pause screen with its
 * buttons, the back key, and the panels that hold the clock while they show. A test opens the play
 * scene through the fixture, drives the HUD by a click, a direct call or a key press, runs frames
 * so the change takes effect, then reads the clock scale, the active panels or the scene name.
 * Level number, game type and the flight flag are static values, so a test sets them itself
 * instead of relying on what an earlier one left.
 */
using Grimwick.Engine.Audio;
using Grimwick.Engine.Input;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Level;

public sealed class PauseAndBackKeyTests : LevelFixture
{
    public PauseAndBackKeyTests()
    {
        // The episode has to be written before a test opens the play scene, and level 1 is the
        // default that a test may override before opening.
        WriteTwoLevelEpisode();
        Constant.CurrLevel = 1;
    }

    private bool Paused => Obj("HUD/PauseScreen").ActiveSelf;

    [Fact]
    public void Pause_stops_game_time_and_sound_and_resume_brings_both_back()
    {
        OpenGamePlay();
        Host.RunFrame(); // the teacher, switched on as the level is built, starts (and sets normal time) a frame later
        Click("HUD/HUDItems/PauseButton");
        Host.RunFrame();
        var frozenAt = World.Clock.Time;
        // Host seconds keep passing while the scale is 0, which is why the game time can be
        // compared with the value taken before this step.
        Host.StepSeconds(1);

        Assert.True(Paused);
        Assert.Equal(0f, World.Clock.TimeScale);
        Assert.Equal(frozenAt, World.Clock.Time);
        Assert.True(AudioSystem.For(World).Paused);

        Click("HUD/PauseScreen/ResumeButton");
        Host.StepSeconds(1);

        Assert.False(Paused);
        Assert.Equal(1f, World.Clock.TimeScale);
        // One host second has run since the resume; the bound of 0.9 leaves a tenth of a second
        // for the frames around the click.
        Assert.True(World.Clock.Time > frozenAt + 0.9f);
        Assert.False(AudioSystem.For(World).Paused);
        Assert.True(Obj("HUD/HUDItems").ActiveSelf);
    }

    [Fact]
    public void Retry_from_the_pause_reloads_the_level_although_the_clock_stands_still()
    {
        // Level 2 rather than the default 1, so the name E1L2 at the end shows that the retry kept
        // the current level.
        Constant.CurrLevel = 2;
        OpenGamePlay();
        Hud.OnPausePressed();
        Host.RunFrame();

        Click("HUD/PauseScreen/RetryButton");
        Host.StepSeconds(2.1);

        Assert.False(Paused);
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.Equal("E1L2", Spawner.currentLevelObject!.Object.Name);
    }

    [Fact]
    public void Home_from_the_pause_goes_to_the_menu_two_seconds_later()
    {
        OpenGamePlay();
        Hud.OnPausePressed();
        Host.RunFrame();

        Click("HUD/PauseScreen/HomeButton");
        // 1.9 and then 0.2 more seconds bracket the two-second delay: the play scene is still
        // active at 1.9, and the menu is active by 2.1.
        Host.StepSeconds(1.9);
        Assert.Equal(Constant.SCENE.GAME_PLAY, World.Scenes.ActiveSceneName);
        Host.StepSeconds(0.2);

        Assert.Equal(Constant.SCENE.MAIN_MENU, World.Scenes.ActiveSceneName);
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    [Fact]
    public void Pause_does_nothing_once_the_level_has_ended()
    {
        OpenGamePlay();
        // The win is shown first, so the pause request that follows meets an ended level and must
        // leave the scale at 1.
        Hud.ShowLevelWin();
        Hud.OnPausePressed();
        Host.RunFrame();

        Assert.False(Paused);
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    /// <summary>
    /// The rows cover a story level during the flight (no pause), the same level after it (pause),
    /// and a multi game, where a finished flight is still not enough.
    /// </summary>
    [Theory]
    [InlineData(gType.single, false, false)]
    [InlineData(gType.single, true, true)]
    [InlineData(gType.multi, true, false)]
    public void The_back_key_pauses_a_story_level_only_after_the_opening_flight(gType gameType, bool flightOver, bool pauses)
    {
        OpenGamePlay();
        CentralVariables.GAME_TYPE = gameType;
        Constant.isCinematicEnd = flightOver;

        Press(Key.Escape);

        Assert.Equal(pauses, Paused);
    }

    [Theory]
    [InlineData("HUD/RewardedPanel")]
    [InlineData("HUD/StunGunTutorial")]
    [InlineData("HUD/PauseScreen")]
    public void Escape_closes_the_panel_on_top_and_play_goes_on(string panel)
    {
        OpenGamePlay();
        Constant.isCinematicEnd = true;
        // The default branch opens the pause screen, so a new panel row needs its own case here or
        // it would open the pause instead.
        switch (panel)
        {
            case "HUD/RewardedPanel": Hud.ShowRewardedPanel(); break;
            case "HUD/StunGunTutorial": Hud.showStunGunTutorial(); break;
            default: Hud.OnPausePressed(); break;
        }
        Host.RunFrame();
        // Shows that the panel really holds the clock, so the scale of 1 at the end can only come
        // from closing it.
        Assert.Equal(0f, World.Clock.TimeScale);

        Press(Key.Escape);

        Assert.False(Obj(panel).ActiveSelf);
        // One press must not close the panel and then open the pause as well.
        Assert.False(Paused);
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void The_stun_gun_card_is_answered_from_the_keyboard(Key key)
    {
        OpenGamePlay();
        Hud.showStunGunTutorial();
        Host.RunFrame();

        Press(key);

        Assert.False(Obj("HUD/StunGunTutorial").ActiveSelf);
        Assert.True(Obj("HUD/RunTutorial").ActiveSelf); // the press answered one card, not the one it brought up
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    [Fact]
    public void H_on_the_pause_screen_goes_home()
    {
        OpenGamePlay();
        Hud.OnPausePressed();
        Host.RunFrame();

        // The key takes the same delayed way out as the home button, hence 2.1 seconds for a
        // two-second wait.
        Press(Key.H);
        Host.StepSeconds(2.1);

        Assert.Equal(Constant.SCENE.MAIN_MENU, World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_pause_over_a_lesson_that_holds_the_clock_gives_it_back_held_but_home_leaves_at_normal_speed()
    {
        OpenGamePlay();
        Hud.ShowRewardedPanel(); // holds the clock until it is closed
        Host.RunFrame();
        Hud.OnPausePressed();
        Host.RunFrame();
        Click("HUD/PauseScreen/ResumeButton");
        Host.RunFrame();
        // Resume gives back the scale the pause found, here the 0 set by the rewarded panel, and
        // not a fixed 1.
        Assert.Equal(0f, World.Clock.TimeScale);

        // Paused a second time with the clock still held, so home has to set the scale to 1
        // itself; restoring the found value would carry 0 into the menu.
        Hud.OnPausePressed();
        Host.RunFrame();
        Click("HUD/PauseScreen/HomeButton");
        Host.StepSeconds(2.1);
        Assert.Equal(Constant.SCENE.MAIN_MENU, World.Scenes.ActiveSceneName);
        Assert.Equal(1f, World.Clock.TimeScale);
    }
}

/*
 * Opens the start scene and the main menu on top of GameFixture and checks the splash timing, the
 * low memory helper, the quit prompt and the choice of level. An advert layer that only writes to
 * _adverts is installed before any scene opens, so calls and their times can be read back as text.
 * Stored values such as balance and progress are written before the menu is opened, because the
 * menu takes them from there.
 */
using Grimwick.Engine.Input;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Menu;
using Grimwick.Game.Services;
using Grimwick.Game.Tests.Core;

namespace Grimwick.Game.Tests.Flow;

public class StartSceneTests : GameFixture
{
    private readonly List<string> _adverts = [];

    /// <summary>
    /// The fixture's constructor has run by now, so World exists. The clock is read anew at each
    /// advert call.
    /// </summary>
    public StartSceneTests() => HostAdBridge.Layer = new RecordingAdvertLayer(_adverts, () => World.Clock.Time);

    [Fact]
    public void Splash_reports_asks_for_the_advert_then_loads_the_menu_in_the_background()
    {
        var events = new RecordingSink();
        // Has to be in place before the scene opens, since the splash event is reported as the
        // scene starts. The fixture's Dispose clears it.
        DesignEvents.Sink = events;

        Open(GameApp.StartSceneName);
        StepFrames(1); // the start scene's components start on their first frame
        var startedAt = World.Clock.Time;
        Assert.Equal(["Splash"], events.Events);
        Assert.Equal(60, World.App.TargetFrameRate);

        // A moment between the two calls: the advert is loaded at 0.2 s and shown at 0.5 s.
        StepSeconds(0.3);
        Assert.Equal(["load"], _adverts.Select(a => a.Split('@')[0]));
        Assert.Equal("Splash", World.Scenes.ActiveSceneName);

        StepSeconds(0.4);
        Assert.Equal(["Splash", "Menu"], ScenesLoaded);
        Assert.Equal(["load", "show"], _adverts.Select(a => a.Split('@')[0]));
        var loadAt = float.Parse(_adverts[0].Split('@')[1]);
        var showAt = float.Parse(_adverts[1].Split('@')[1]);
        const float oneFrame = 1f / 60f;
        // Things happen only on frames, so a call may come up to one frame late: 0.2 to about
        // 0.217 s.
        Assert.InRange(loadAt - startedAt, 0.2f, 0.2f + oneFrame);
        Assert.InRange(showAt - startedAt, 0.5f, 0.5f + oneFrame);
    }

    [Fact]
    public void The_low_memory_helper_outlives_the_start_scene_and_releases_assets_on_notice()
    {
        Open(GameApp.StartSceneName);
        StepSeconds(1);
        Assert.Equal("Menu", World.Scenes.ActiveSceneName);
        // The menu has replaced the scene that brought the helper, so finding it here shows that
        // it survived the change.
        Assert.NotNull(World.FindObjectOfType<LowMemory>());

        var released = 0;
        World.App.UnusedAssetsReleaseRequested += () => released++;
        World.App.RaiseLowMemory();
        Assert.Equal(1, released);
    }

    [Fact]
    public void Menu_shows_the_stored_balance_and_asks_before_quitting()
    {
        PreferenceManager.SetCurrentBalance(250);
        Open(Constant.SCENE.MAIN_MENU);
        StepFrames(1);
        var menu = World.FindObjectOfType<MenuPlaceholder>()!;
        Assert.Equal("250", menu.coinsText!.text);
        Assert.Equal(gType.single, CentralVariables.GAME_TYPE);

        Press(Key.Escape);
        Assert.True(menu.IsQuitPromptShown);
        Press(Key.Escape);
        Assert.False(menu.IsQuitPromptShown);
        Assert.False(World.App.QuitRequested);

        // Escape switches the prompt on and off. After two presses it is closed, so it is opened
        // again before Enter can confirm.
        Press(Key.Escape);
        Press(Key.Enter);
        Assert.True(World.App.QuitRequested);
    }

    [Theory]
    [InlineData(1, 1, 3, 1)] // a new player: only level 1 is open, a press on level 3 does nothing, Enter plays level 1
    [InlineData(3, 2, 0, 2)] // the episode reached level 3 and is at level 2: Enter plays level 2
    [InlineData(3, 2, 3, 3)] // a level reached can be picked
    public void The_menu_starts_the_level_the_episode_is_at_and_only_levels_reached(int reached, int atLevel, int pressed, int expectedLevel)
    {
        PreferenceManager.setLevelLockingIndex(reached);
        PreferenceManager.setCurrentLevel(atLevel);
        Open(Constant.SCENE.MAIN_MENU);
        StepFrames(1);
        var menu = World.FindObjectOfType<MenuPlaceholder>()!;
        // Buttons are in level order from index 0. With reached at 1 only the first can be used.
        Assert.Equal([true, reached >= 2, reached >= 3], menu.levelButtons.Select(b => b.IsInteractable));

        if (pressed > 0) menu.levelButtons[pressed - 1].Click();
        StepFrames(3);
        // No button was pressed, or a locked one was, so the game must not have loaded yet and
        // Enter starts the stored level. The row that presses an open level skips this, as the
        // click has already started it.
        if (pressed == 0 || pressed > reached)
        {
            Assert.DoesNotContain(Constant.SCENE.GAME_PLAY, ScenesLoaded);
            Press(Key.Enter);
            StepFrames(3);
        }

        Assert.Equal(Constant.SCENE.GAME_PLAY, World.Scenes.ActiveSceneName);
        Assert.Equal((1, expectedLevel), (Constant.CurrEP, Constant.CurrLevel));
    }

    private sealed class RecordingAdvertLayer(List<string> log, Func<float> clock) : IHostAdvertLayer
    {
        public void LoadBigNativeNormal() => log.Add($"load@{clock()}");
        public void ShowBigNativeTopRight() => log.Add($"show@{clock()}");
        public void CloseBigNative() => log.Add($"close@{clock()}");
    }
}

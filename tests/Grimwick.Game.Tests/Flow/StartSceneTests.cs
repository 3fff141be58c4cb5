/*
 * Follows the start scene from its splash to the menu, checking the order and the timing of what
 * it does. The class puts a recording advert layer in place before a scene is opened, and each
 * call to it is logged as a name and the world's time. One test compares those times with the
 * moment the scene's components started; the other checks that the low memory helper is still at
 * work in the menu.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Services;
using Grimwick.Game.Tests.Core;

namespace Grimwick.Game.Tests.Flow;

public class StartSceneTests : GameFixture
{
    private readonly List<string> _adverts = [];

    /// <summary>
    /// The base constructor has already made the world. The clock is passed as a function so that
    /// each call is stamped with the time at which it happens.
    /// </summary>
    public StartSceneTests() => HostAdBridge.Layer = new RecordingAdvertLayer(_adverts, () => World.Clock.Time);

    [Fact]
    public void Splash_reports_asks_for_the_advert_then_loads_the_menu_in_the_background()
    {
        var events = new RecordingSink();
        DesignEvents.Sink = events;

        Open(GameApp.StartSceneName);
        StepFrames(1); // the start scene's components start on their first frame
        var startedAt = World.Clock.Time;
        Assert.Equal(["Splash"], events.Events);
        Assert.Equal(60, World.App.TargetFrameRate);

        // The advert is asked for at 0.2 s and shown at 0.5 s, so 0.3 s falls between the two and
        // the further 0.4 s passes the second.
        StepSeconds(0.3);
        Assert.Equal(["load"], _adverts.Select(a => a.Split('@')[0]));
        Assert.Equal("Splash", World.Scenes.ActiveSceneName);

        StepSeconds(0.4);
        Assert.Equal(["Splash", "Menu"], ScenesLoaded);
        Assert.Equal(["load", "show"], _adverts.Select(a => a.Split('@')[0]));
        var loadAt = float.Parse(_adverts[0].Split('@')[1]);
        var showAt = float.Parse(_adverts[1].Split('@')[1]);
        const float oneFrame = 1f / 60f;
        // A timer can only fire on a frame, so it may be late by up to one frame but never early.
        Assert.InRange(loadAt - startedAt, 0.2f, 0.2f + oneFrame);
        Assert.InRange(showAt - startedAt, 0.5f, 0.5f + oneFrame);
    }

    [Fact]
    public void The_low_memory_helper_outlives_the_start_scene_and_releases_assets_on_notice()
    {
        Open(GameApp.StartSceneName);
        StepSeconds(1);
        Assert.Equal("Menu", World.Scenes.ActiveSceneName);
        Assert.NotNull(World.FindObjectOfType<LowMemory>());

        var released = 0;
        // Subscribed after the menu has loaded, so the count covers just the notice raised below.
        World.App.UnusedAssetsReleaseRequested += () => released++;
        World.App.RaiseLowMemory();
        Assert.Equal(1, released);
    }

    private sealed class RecordingAdvertLayer(List<string> log, Func<float> clock) : IHostAdvertLayer
    {
        public void LoadBigNativeNormal() => log.Add($"load@{clock()}");
        public void ShowBigNativeTopRight() => log.Add($"show@{clock()}");
        public void CloseBigNative() => log.Add($"close@{clock()}");
    }
}

using System.Diagnostics;
using Grimwick.Desktop.Audio;
using Grimwick.Desktop.Debug;
using Grimwick.Desktop.Input;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Hosting;
using Grimwick.Desktop.Rendering;
using Grimwick.Desktop.Services;
using Grimwick.Desktop.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Services.Notifications;
using Raylib_cs;

namespace Grimwick.Desktop.Hosting;

/// <summary>The game in a resizable window: input, one world frame, the picture, until the player quits.</summary>
public static class WindowRunner
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>GRIMWICK_UNCAPPED=1 lifts the frame-rate cap and the wait for vertical sync, for measuring how fast frames can go.</summary>
    private static readonly bool Uncapped = Environment.GetEnvironmentVariable("GRIMWICK_UNCAPPED") == "1";

    /// <summary>
    /// GRIMWICK_FIXED_STEP=1 steps the world by 1/60 s every frame however long the frame took, so
    /// runs at any speed show the same frames: for timing one walk capped and uncapped, and for
    /// comparing pictures of the same frame.
    /// </summary>
    private static readonly bool FixedStep = Environment.GetEnvironmentVariable("GRIMWICK_FIXED_STEP") == "1";

    public static int Run(Task<GameApp> starting, CommandLine options)
    {
        TextureLibrary.PaintAhead(); // while the window is being made
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(Uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, "Grimwick");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (back / pause)
        Raylib.SetWindowMinSize(MinWidth, MinHeight);

        // The GPU side gets ready while the game opens its saves and content on a worker.
        var scene = new SceneRenderer();
        scene.Prepare();

        using var app = starting.GetAwaiter().GetResult();
        if (app.FatalError != null)
        {
            scene.Dispose();
            Raylib.CloseWindow();
            Console.Error.WriteLine($"grimwick: {app.FatalError}");
            return 1;
        }

        if (app.DataFolderPath != null) StartupProfile.Start(app.DataFolderPath);

        // GPU resources must go before the window does: no `using` here, see the end.
        var fonts = new FontLibrary();
        var ui = new UiRenderer(fonts);
        var overlay = new MessageOverlay(fonts);
        var memory = new MemoryWatch(app.World.App);
        var fullscreen = new FullscreenFollower(app.World.App);
        var audio = new RaylibAudioBackend();
        if (Raylib.IsAudioDeviceReady()) AudioSystem.For(app.World).UseBackend(audio);
        else Grimwick.Engine.Diagnostics.Log.Write("no audio device: the game plays silently");
        HeadlessRunner.ReportLevelReady(app.World);
        var teaserRun = options.Autopilot && options.Scene == Grimwick.Game.Core.Constant.SCENE.GAMEPLAY_TEASERMODE;
        var pilot = options.Autopilot && !teaserRun ? AutopilotPilot.Standalone() : null;
        var teaserPilot = teaserRun ? Grimwick.Game.Teaser.TeaserAutopilot.Standalone() : null;
        var notifier = new DesktopNotifier();
        if (app.DataFolderPath != null) LocalNotificationManager.Install(app.World, app.DataFolderPath, notifier);
        app.World.App.UrlOpenRequested += UrlOpener.Open;
        var debugView = new PhysicsDebugView();
        if (options.PhysicsDebug) debugView.Toggle();
        var firstFrameReported = false;
        var frames = 0;
        var appliedFrameRate = -1;
        var sinceFirstFrame = new Stopwatch();
        var stateShot = options.ShotOnState is { } when ? new ShotOnStateWatch(when) : null;
        var stateShotTaken = false;

        while (!Raylib.WindowShouldClose() && !app.World.App.QuitRequested)
        {
            if (appliedFrameRate != app.World.App.TargetFrameRate)
            {
                appliedFrameRate = app.World.App.TargetFrameRate;
                Raylib.SetTargetFPS(Uncapped ? 0 : Math.Max(0, appliedFrameRate));
            }
            fullscreen.Apply();
            var layout = ScreenLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            InputPump.Pump(app.World.Input, layout);
            app.World.App.SetInBackground(Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused());
            // F12 keeps a picture of this frame in the saved game's folder (read before an autopilot takes the controls).
            var keptShot = app.World.Input.GetKeyDownUnmuted(Grimwick.Engine.Input.Key.F12) && app.DataFolderPath != null
                ? Screenshot.NewPathIn(Path.Combine(app.DataFolderPath, "screenshots"))
                : null;
            pilot?.BeforeFrame(app.World);
            teaserPilot?.BeforeFrame(app.World);
            memory.Check();
            if (app.World.Input.GetKeyDownUnmuted(Grimwick.Engine.Input.Key.F3)) debugView.Toggle();

            stateShotTaken = stateShot?.IsDue(app.World.FindObjectOfType<EnemyAnimationController>()?.State, app.World.Clock.FrameTime) == true;
            var lastFrame = stateShotTaken || options.Frames.HasValue && frames + 1 >= options.Frames.Value;
            app.World.Step(FixedStep ? 1f / 60f : Raylib.GetFrameTime(), () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(18, 16, 24, 255));
                scene.Draw(app.World, layout);
                if (debugView.Visible) debugView.Draw(app.World, DebugCamera.For(app.World));
                FrameProfile.Begin();
                ui.Draw(app.World, layout);
                overlay.Draw(app.Errors, layout);
                FrameProfile.End(FrameSection.Ui);
                FrameProfile.Begin();
                Raylib.EndDrawing();
                FrameProfile.End(FrameSection.Present);
                if (lastFrame && options.Screenshot != null) Screenshot.Save(options.Screenshot);
                if (keptShot != null)
                {
                    Screenshot.Save(keptShot);
                    Console.WriteLine($"screenshot saved: {keptShot}");
                }
            });
            frames++;
            FrameProfile.FrameEnded();
            if (frames == 1) sinceFirstFrame.Start(); // the first frame pays for loading; leave it out of the average

            if (!firstFrameReported && app.World.Scenes.ActiveSceneName == app.MenuSceneName)
            {
                firstFrameReported = true;
                var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.WriteLine($"first menu frame: {sinceLaunch.TotalMilliseconds:F0} ms after the process started");
            }
            if (lastFrame) break;
        }

        if (stateShot != null && !stateShotTaken)
            Console.Error.WriteLine($"grimwick: no screenshot: the teacher was not {options.ShotOnState!.Seconds} s into {options.ShotOnState.State} before the window closed");
        app.World.App.RaiseQuitting();
        notifier.Dispose();
        if (frames > 1) Console.WriteLine($"frames: {frames}, average {(frames - 1) / sinceFirstFrame.Elapsed.TotalSeconds:F1} fps after the first");
        foreach (var line in FrameProfile.Report()) Console.WriteLine(line);
        ui.Dispose();
        scene.Dispose();
        audio.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return stateShot != null && !stateShotTaken ? 1 : 0;
    }
}

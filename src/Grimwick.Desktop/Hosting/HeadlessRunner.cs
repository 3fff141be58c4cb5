using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Teaser;

namespace Grimwick.Desktop.Hosting;

/// <summary>Runs the game without a window or audio device at fixed 1/60 s frames, reporting to standard output.</summary>
public static class HeadlessRunner
{
    /// <summary>Frames a headless run takes when no count is given: ten minutes of game time.</summary>
    public const int DefaultFrames = 60 * 600;

    public static int Run(Task<GameApp> starting, CommandLine options)
    {
        using var app = starting.GetAwaiter().GetResult();
        if (app.FatalError != null)
        {
            Console.Error.WriteLine($"grimwick: {app.FatalError}");
            return 1;
        }
        if (app.DataFolderPath != null) StartupProfile.Start(app.DataFolderPath);
        ReportLevelReady(app.World);
        var host = new HeadlessHost(app.World);
        if (options.Online != null) return RunMatch(app, host, options);
        if (!options.Autopilot)
        {
            host.RunFrames(options.Frames ?? DefaultFrames);
            return 0;
        }

        if (options.Scene == Constant.SCENE.GAMEPLAY_TEASERMODE) return RunTeaser(host, options);

        // The autopilot plays until the level ends, then a second more so the outcome screen settles.
        AutopilotPilot.Attach(host);
        host.RunUntil(() => app.LastOutcome != null, options.Frames ?? DefaultFrames);
        host.RunFrames(60);
        if (app.LastOutcome == null) Console.WriteLine("level not finished");
        return app.LastOutcome == "won" ? 0 : 1;
    }

    /// <summary>
    /// An online match: the other player runs in real time, so frames are paced to the wall clock. Ends
    /// a second after the match result (or at the frame limit), exit code 0 only with a result.
    /// </summary>
    private static int RunMatch(GameApp app, HeadlessHost host, CommandLine options)
    {
        if (options.Autopilot) AutopilotPilot.Attach(host);
        var pace = new RealTimePace(host.FrameSeconds);
        var frames = options.Frames ?? DefaultFrames;
        for (var i = 0; i < frames && app.LastMatchResult == null && !app.World.App.QuitRequested; i++) pace.Frame(host);
        for (var i = 0; i < 60; i++) pace.Frame(host);
        if (app.LastMatchResult == null) Console.WriteLine("match not finished");
        return app.LastMatchResult == null ? 1 : 0;
    }

    /// <summary>The teaser room's autopilot: the lesson, then every prop in stock once; prints what came of it.</summary>
    private static int RunTeaser(HeadlessHost host, CommandLine options)
    {
        var pilot = TeaserAutopilot.Attach(host);
        host.RunUntil(() => pilot.Summary != null, options.Frames ?? DefaultFrames);
        Console.WriteLine(pilot.Summary ?? "teaser: not finished");
        return pilot.Summary != null ? 0 : 1;
    }

    /// <summary>Prints, in the window as well as headless, how long each level took from being asked for to its first frame.</summary>
    internal static void ReportLevelReady(World world)
    {
        foreach (var scene in new[] { Constant.SCENE.GAME_PLAY, Constant.SCENE.GamePlayEpisode3 })
            _ = new SceneReadyWatch(world, scene, wait => Console.WriteLine($"level ready: {wait.TotalMilliseconds:F0} ms after it was requested"));
    }
}

using Grimwick.Engine.Hosting;
using Grimwick.Game.Core;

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
        var host = new HeadlessHost(app.World);
        host.RunFrames(options.Frames ?? DefaultFrames);
        return 0;
    }
}

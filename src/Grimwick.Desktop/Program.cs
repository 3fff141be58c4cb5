using System.Diagnostics;
using Grimwick.Desktop.Hosting;
using Grimwick.Game.Core;

var sinceLaunch = Stopwatch.StartNew();
var options = CommandLine.Parse(args, out var error);
if (error != null)
{
    Console.Error.WriteLine($"grimwick: {error}");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

using var app = GameApp.Start(new GameAppOptions
{
    DataDirectory = options.DataDir,
    AnalyticsFile = options.Analytics,
    StartScene = options.Scene,
    Level = options.Level is { } level && CommandLine.TryParseLevel(level, out var episode, out var number) ? (episode, number) : null,
    Headless = options.Headless,
    Report = Console.WriteLine,
});
if (app.FatalError != null)
{
    Console.Error.WriteLine($"grimwick: {app.FatalError}");
    return 1;
}
return options.Headless ? HeadlessRunner.Run(app, options) : WindowRunner.Run(app, options, sinceLaunch);

/*
 * Turns the command line into start options and the process exit code. A parse error or a help
 * request returns before the game starts; otherwise the headless or window runner gets the start
 * task and supplies the code.
 */
using Grimwick.Desktop.Hosting;
using Grimwick.Game.Core;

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

// Static, so not carried by the options below; set before the task starts so that code on the
// worker already sees it.
Grimwick.Game.Menu.MainMenu.StartPanel = options.Panel;

// The saves and content open on a worker while the window is being created.
var starting = Task.Run(() => GameApp.Start(new GameAppOptions
{
    DataDirectory = options.DataDir,
    AnalyticsFile = options.Analytics,
    StartScene = options.Scene,
    Level = options.Level is { } level && CommandLine.TryParseLevel(level, out var episode, out var number) ? (episode, number) : null,
    Headless = options.Headless,
    Consent = options.Consent,
    AdFillRate = options.AdFillRate,
    AdLoadLatency = options.AdLoadLatency,
    NonRewardedAdsOff = options.NonRewardedAdsOff,
    Online = options.Online switch { "thief" => MP_MODE.Theif, "teacher" => MP_MODE.Neighbor, _ => null },
    RoomServer = Grimwick.Game.Multiplayer.RoomServerAddress.TryParse(options.Server, out var server, out _) ? server : null,
    MatchSeconds = options.MatchClock,
    ContentServer = options.ContentServer,
    Report = Console.WriteLine,
}));
// The task is passed on unawaited, so an exception from starting surfaces only where it is awaited
// or its result read.
return options.Headless ? HeadlessRunner.Run(starting, options) : WindowRunner.Run(starting, options);

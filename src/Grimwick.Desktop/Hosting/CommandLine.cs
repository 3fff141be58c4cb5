using System.Globalization;

namespace Grimwick.Desktop.Hosting;

/// <summary>The desktop app's command line.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Scene { get; init; }
    public string? Level { get; init; }
    public bool Autopilot { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDir { get; init; }
    public string? Server { get; init; }
    public string? Analytics { get; init; }
    public bool Help { get; init; }
    public bool PhysicsDebug { get; init; }
    public bool? Consent { get; init; }

    public const string Usage = """
        Grimwick: sneak into Vexley's house, play your prank, don't get caught.

        usage: Grimwick.Desktop [options]

          (none)              open the window at the start scene
          --headless          no window, no audio device; fixed 1/60 s frames;
                              prints "scene: NAME" on every scene change and
                              "level ready: N ms ..." once a level has loaded
          --frames N          stop after N frames
          --scene NAME        start straight in that scene (for example Showcase)
          --level EP:LEVEL    start straight in that story level
          --autopilot         play the loaded level by its authored solution path (in the
                              teaser room: the lesson, then every prop in stock once)
          --screenshot FILE   write a PNG of the last frame (window mode)
          --data-dir DIR      where the saved game lives (default: the XDG data folder)
          --server HOST:PORT  room server for the online mode
          --analytics FILE    append the game's analytics events to FILE, one per line
          --debug-physics     start with the collider and navigation view shown (F3 toggles it)
          --consent yes|no    answer the first start's privacy question ahead (for
                              scripted runs; headless runs never ask, so they
                              request no adverts without it)
          --help              show this text
        """;

    /// <summary>Parses the arguments; a bad argument gives an error line for the user.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless": result = result with { Headless = true }; break;
                case "--autopilot": result = result with { Autopilot = true }; break;
                case "--help" or "-h": result = result with { Help = true }; break;
                case "--debug-physics": result = result with { PhysicsDebug = true }; break;
                case "--frames":
                    var frames = Value();
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    { error = $"--frames needs a positive whole number, got '{frames}'"; return result; }
                    result = result with { Frames = n };
                    break;
                case "--scene": if (!Take(Value(), arg, out var scene, ref error)) return result; result = result with { Scene = scene }; break;
                case "--level":
                    if (!Take(Value(), arg, out var level, ref error)) return result;
                    if (!TryParseLevel(level, out _, out _)) { error = $"--level needs EPISODE:LEVEL such as 1:3, got '{level}'"; return result; }
                    result = result with { Level = level };
                    break;
                case "--screenshot": if (!Take(Value(), arg, out var shot, ref error)) return result; result = result with { Screenshot = shot }; break;
                case "--data-dir": if (!Take(Value(), arg, out var dir, ref error)) return result; result = result with { DataDir = dir }; break;
                case "--server": if (!Take(Value(), arg, out var server, ref error)) return result; result = result with { Server = server }; break;
                case "--consent":
                    var consent = Value();
                    if (consent is not ("yes" or "no")) { error = $"--consent needs yes or no, got '{consent}'"; return result; }
                    result = result with { Consent = consent == "yes" };
                    break;
                case "--analytics": if (!Take(Value(), arg, out var file, ref error)) return result; result = result with { Analytics = file }; break;
                default:
                    error = $"unknown option '{arg}' (see --help)";
                    return result;
            }
        }
        return result;
    }

    public static bool TryParseLevel(string text, out int episode, out int level)
    {
        episode = level = 0;
        var parts = text.Split(':');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out episode) && episode is >= 1 and <= 4
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1;
    }

    private static bool Take(string? value, string option, out string taken, ref string? error)
    {
        taken = value ?? "";
        if (value != null) return true;
        error = $"{option} needs a value";
        return false;
    }
}

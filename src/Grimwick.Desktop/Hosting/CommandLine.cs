/*
 * Turns the desktop app's arguments into one immutable record that HeadlessRunner and WindowRunner
 * read to decide how to run. Parse walks the list from left to right and replaces the record with
 * a changed copy for each option, so a repeated option keeps its last value. The first bad
 * argument ends the walk: Parse then returns what it had gathered so far along with an error text,
 * so a caller must look at the error before using the record. The private helpers check and
 * convert single values and write the error only when they refuse one.
 */
using System.Globalization;

namespace Grimwick.Desktop.Hosting;

/// <summary>The desktop app's command line.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null when the option was not given: HeadlessRunner then falls back to its DefaultFrames,
    /// while the window loop runs without a frame limit. Parse stores only values above zero.
    /// </summary>
    public int? Frames { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// The text as typed, such as 1:3, stored only after TryParseLevel has accepted it. The parsed
    /// numbers are not kept, so code that needs them calls TryParseLevel again.
    /// </summary>
    public string? Level { get; init; }
    public bool Autopilot { get; init; }
    public string? Screenshot { get; init; }
    public ShotOnState? ShotOnState { get; init; }
    public string? DataDir { get; init; }
    public string? Server { get; init; }
    public Uri? ContentServer { get; init; }
    public string? Analytics { get; init; }
    public bool Help { get; init; }
    public bool PhysicsDebug { get; init; }
    /// <summary>
    /// Three states: true for yes, false for no, and null when the option was not given, so test
    /// for null before reading it as an answer.
    /// </summary>
    public bool? Consent { get; init; }
    public float? AdFillRate { get; init; }
    public float? AdLoadLatency { get; init; }
    /// <summary>
    /// The sense is turned round from the option's words: "--non-rewarded-ads off" gives true, "on"
    /// gives false, and null means the option was absent.
    /// </summary>
    public bool? NonRewardedAdsOff { get; init; }

    /// <summary>The window's size in pixels when it opens.</summary>
    public (int Width, int Height) Window { get; init; } = (1280, 720);
    public string? Online { get; init; }
    public int? MatchClock { get; init; }
    public string? Panel { get; init; }

    /// <summary>
    /// Nothing ties this text to the switch in Parse, so an option added, renamed or given a new
    /// range there has to be changed here by hand. The closing quotes set the margin that is
    /// stripped from each line; a text line indented less than they are does not compile.
    /// </summary>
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
          --shot-on-state STATE:SECONDS
                              with --screenshot: keep the picture that many seconds
                              (game time) after the teacher first enters that
                              animation state, then stop; for example BadSmell:2.5
          --data-dir DIR      where the saved game lives (default: the XDG data folder)
          --server HOST:PORT  room server for the online mode (default: the saved
                              "RoomServer" setting, else 127.0.0.1:5055, started
                              inside the game when nothing answers there)
          --content-server URL  content server for downloaded episodes (default: the
                              saved "ContentServer" setting, else http://127.0.0.1:5056/,
                              started inside the game when nothing answers there)
          --online ROLE       start straight in an online match as thief or teacher
                              (the thief makes a room, the teacher joins one; alone
                              after 30 s the thief plays the bot); headless runs
                              print "match found: N ms ..." and "match result: ESCAPED",
                              "CAUGHT", "TIME_UP" or "OPPONENT_LEFT"; with --autopilot
                              the match pilot plays it
          --match-clock N     seconds on the online match clock (default 300)
          --analytics FILE    append the game's analytics events to FILE, one per line
          --window WxH        open the window at that size, for example 2560x1080
          --panel NAME        open the menu on one of its screens: carousel, grid,
                              story, settings, store, gifts, wheel, wheel-spin, quit
          --debug-physics     start with the collider and navigation view shown (F3 toggles it)
          --consent yes|no    answer the first start's privacy question ahead (for
                              scripted runs; headless runs never ask, so they
                              request no adverts without it)
          --ad-fill-rate R    share of advert requests the simulated network fills,
                              0 to 1 (kept in the saved game; default 1)
          --ad-latency S      seconds the simulated network takes to answer
                              (kept in the saved game; default 1)
          --non-rewarded-ads on|off
                              off: only the rewarded videos you ask for are shown
                              (kept in the saved game)
          --help              show this text
        """;

    /// <summary>Parses the arguments; a bad argument gives an error line for the user.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        // Cleared first, so that null after the call means every argument was accepted.
        error = null;
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument as the current option's value and moves the loop's own index
            // past it, so call it only once per option. It gives null at the end of the list or
            // when a double dash follows: in "--frames --headless" the frames value is null and
            // --headless is still read as an option. A single dash does not stop it, so "-5" comes
            // back as a value and is left to the option's own check.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless": result = result with { Headless = true }; break;
                case "--autopilot": result = result with { Autopilot = true }; break;
                // Parsing goes on after this, so a bad argument later in the list still sets the
                // error even though Help is true.
                case "--help" or "-h": result = result with { Help = true }; break;
                case "--debug-physics": result = result with { PhysicsDebug = true }; break;
                case "--frames":
                    var frames = Value();
                    // NumberStyles.None allows digits only, so "-5", "+5", " 5" and "1,000" all
                    // fail, as do a missing value and a number too big for an int. Zero parses and
                    // is refused by the second test.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    { error = $"--frames needs a positive whole number, got '{frames}'"; return result; }
                    result = result with { Frames = n };
                    break;
                // Only the presence of a value is checked; whether a scene of that name exists is
                // not decided here.
                case "--scene": if (!Take(Value(), arg, out var scene, ref error)) return result; result = result with { Scene = scene }; break;
                case "--level":
                    if (!Take(Value(), arg, out var level, ref error)) return result;
                    if (!TryParseLevel(level, out _, out _)) { error = $"--level needs EPISODE:LEVEL such as 1:3, got '{level}'"; return result; }
                    result = result with { Level = level };
                    break;
                case "--screenshot": if (!Take(Value(), arg, out var shot, ref error)) return result; result = result with { Screenshot = shot }; break;
                case "--shot-on-state":
                    var when = Value();
                    // A missing value needs no test of its own: TryParse reads null as empty text,
                    // finds no two parts and refuses it.
                    if (!Hosting.ShotOnState.TryParse(when, out var shotOnState))
                    { error = $"--shot-on-state needs STATE:SECONDS with one of the teacher's animation states, such as BadSmell:2.5, got '{when}'"; return result; }
                    result = result with { ShotOnState = shotOnState };
                    break;
                case "--data-dir": if (!Take(Value(), arg, out var dir, ref error)) return result; result = result with { DataDir = dir }; break;
                case "--server":
                    if (!Take(Value(), arg, out var server, ref error)) return result;
                    if (!Game.Multiplayer.RoomServerAddress.TryParse(server, out _, out var bad)) { error = $"--server: {bad}"; return result; }
                    result = result with { Server = server };
                    break;
                case "--content-server":
                    var url = Value();
                    // The scheme test does more than refuse https: "localhost:5056" counts as an
                    // absolute address whose scheme is "localhost", and it is stopped here too.
                    if (!Uri.TryCreate(url, UriKind.Absolute, out var content) || content.Scheme != Uri.UriSchemeHttp)
                    { error = $"--content-server needs an http:// address such as http://127.0.0.1:5056/, got '{url}'"; return result; }
                    result = result with { ContentServer = content };
                    break;
                case "--online":
                    var role = Value();
                    // The match is exact and case-sensitive, so "Thief" is refused; null matches
                    // neither word and gets the same message.
                    if (role is not ("thief" or "teacher")) { error = $"--online needs thief or teacher, got '{role}'"; return result; }
                    result = result with { Online = role };
                    break;
                case "--match-clock":
                    var clock = Value();
                    if (!int.TryParse(clock, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0)
                    { error = $"--match-clock needs a positive number of seconds, got '{clock}'"; return result; }
                    result = result with { MatchClock = seconds };
                    break;
                case "--consent":
                    var consent = Value();
                    if (consent is not ("yes" or "no")) { error = $"--consent needs yes or no, got '{consent}'"; return result; }
                    result = result with { Consent = consent == "yes" };
                    break;
                case "--ad-fill-rate":
                    if (!TakeNumber(Value(), arg, 0f, 1f, out var rate, ref error)) return result;
                    result = result with { AdFillRate = rate };
                    break;
                case "--ad-latency":
                    if (!TakeNumber(Value(), arg, 0f, 600f, out var latency, ref error)) return result;
                    result = result with { AdLoadLatency = latency };
                    break;
                case "--non-rewarded-ads":
                    var ads = Value();
                    if (ads is not ("on" or "off")) { error = $"--non-rewarded-ads needs on or off, got '{ads}'"; return result; }
                    result = result with { NonRewardedAdsOff = ads == "off" };
                    break;
                case "--panel": if (!Take(Value(), arg, out var panel, ref error)) return result; result = result with { Panel = panel }; break;
                case "--window":
                    var size = Value();
                    if (!TryParseSize(size, out var window)) { error = $"--window needs WIDTHxHEIGHT of at least 640x360, such as 1920x1080, got '{size}'"; return result; }
                    result = result with { Window = window };
                    break;
                case "--analytics": if (!Take(Value(), arg, out var file, ref error)) return result; result = result with { Analytics = file }; break;
                default:
                    // Stray values end here as well. Switches such as --headless never call Value,
                    // so in "--headless 5" the 5 is read as an option of its own and reported as
                    // unknown.
                    error = $"unknown option '{arg}' (see --help)";
                    return result;
            }
        }
        // Checked after the loop because the two options may come in either order. Earlier
        // failures have already returned, so this cannot overwrite another error.
        if (result.ShotOnState != null && result.Screenshot == null) error = "--shot-on-state needs --screenshot FILE";
        return result;
    }

    /// <summary>
    /// Accepts exactly two digit-only parts, the episode from 1 to 4 and the level from 1 with no
    /// upper limit: "1:3" gives 1 and 3, while "1:2:3" and "5:1" fail. Use the out values only when
    /// the result is true, since "5:1" leaves episode at 5. The text must not be null.
    /// </summary>
    public static bool TryParseLevel(string text, out int episode, out int level)
    {
        episode = level = 0;
        var parts = text.Split(':');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out episode) && episode is >= 1 and <= 4
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1;
    }

    private static bool TakeNumber(string? value, string option, float min, float max, out float taken, ref string? error)
    {
        // The range includes both ends, and the invariant culture makes "0.5" read the same under
        // any desktop language. "NaN" parses as a float but fails both comparisons, so it is
        // refused too.
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out taken) && taken >= min && taken <= max) return true;
        error = $"{option} needs a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, got '{value}'";
        return false;
    }

    private static bool TryParseSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        var parts = (text ?? "").Split('x');
        // The count comes first because the later tests index both parts. The separator is a small
        // x, so "1920X1080" stays in one piece and fails here. The smallest size is the one
        // WindowRunner sets as the window's minimum.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < WindowRunner.MinWidth || height < WindowRunner.MinHeight) return false;
        size = (width, height);
        return true;
    }

    /// <summary>
    /// Turns a possibly missing value into a non-null one for the caller. The error is passed by
    /// ref rather than out so that success leaves it untouched.
    /// </summary>
    private static bool Take(string? value, string option, out string taken, ref string? error)
    {
        taken = value ?? "";
        if (value != null) return true;
        error = $"{option} needs a value";
        return false;
    }
}

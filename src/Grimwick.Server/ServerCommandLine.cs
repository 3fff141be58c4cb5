using System.Globalization;
using System.Net;
using Grimwick.Net.Protocol;

namespace Grimwick.Server;

/// <summary>
/// The server's command line: <c>--port N</c>, <c>--bind ADDRESS</c>, <c>--load ROOMS</c> or
/// <c>--attack oversize|flood</c>, each tool with <c>[--seconds S]</c>; <c>--content DIR</c> also serves
/// the built packs in DIR on <c>--content-port N</c>.
/// </summary>
internal sealed record ServerCommandLine(int Port, IPAddress Bind, int? LoadRooms, string? Attack, int? Seconds)
{
    public const int DefaultContentPort = 5056;

    public string? Content { get; init; }
    public int ContentPort { get; init; } = DefaultContentPort;

    public const string Usage =
        "usage: Grimwick.Server [--port N] [--bind ADDRESS] [--content DIR [--content-port N]] | --load ROOMS [--seconds S] | --attack oversize|flood [--seconds S]";

    private static readonly string[] AttackKinds = ["oversize", "flood"];

    public static ServerCommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new ServerCommandLine(ProtocolInfo.DefaultPort, IPAddress.Loopback, null, null, null);
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{flag} needs a value");
            result = flag switch
            {
                "--port" => result with { Port = ParseInt(flag, Value(), 0, 65535) },
                "--bind" => result with { Bind = IPAddress.TryParse(Value(), out var address) ? address : throw new FormatException($"--bind: \"{args[i]}\" is not an IP address") },
                "--load" => result with { LoadRooms = ParseInt(flag, Value(), 1, 5000) },
                "--attack" => result with { Attack = ParseAttack(Value()) },
                "--content" => result with { Content = Directory.Exists(Value()) ? args[i] : throw new FormatException($"--content: \"{args[i]}\" is not a folder") },
                "--content-port" => result with { ContentPort = ParseInt(flag, Value(), 0, 65535) },
                "--seconds" => result with { Seconds = ParseInt(flag, Value(), 1, 240) },
                _ => throw new FormatException($"unknown option \"{flag}\""),
            };
        }
        if (result is { LoadRooms: not null, Attack: not null }) throw new FormatException("--load and --attack are separate tools; give one");
        return result;
    }

    private static string ParseAttack(string kind) =>
        AttackKinds.Contains(kind) ? kind : throw new FormatException($"--attack: \"{kind}\" is not one of {string.Join(", ", AttackKinds)}");

    private static int ParseInt(string flag, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : throw new FormatException($"{flag}: \"{text}\" is not a whole number from {min} to {max}");
}

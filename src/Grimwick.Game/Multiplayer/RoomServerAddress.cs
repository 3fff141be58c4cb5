/*
 * Splits text into host and port, checking the shape first, then the port, then the host's
 * characters, and reports the first failure in words.
 */
using System.Globalization;

namespace Grimwick.Game.Multiplayer;

/// <summary>A room server's "HOST:PORT", as the command line and the saved setting give it.</summary>
public sealed record RoomServerAddress(string Host, int Port)
{
    public const int DefaultPort = Net.Protocol.ProtocolInfo.DefaultPort;

    public static RoomServerAddress Local => new("127.0.0.1", DefaultPort);

    public static bool TryParse(string? text, out RoomServerAddress address, out string error)
    {
        // On failure the caller still gets the local address, so the return value must be checked.
        address = Local;
        error = "";
        // The last colon divides, so "::1:5055" gives host "::1" and port 5055; ":5055" and
        // "host:" are refused.
        var colon = text?.LastIndexOf(':') ?? -1;
        if (text == null || colon <= 0 || colon == text.Length - 1)
        {
            error = $"a room server is HOST:PORT, such as 127.0.0.1:5055, got '{text}'";
            return false;
        }
        var host = text[..colon];
        // NumberStyles.None takes digits only: "+5055" and " 5055" fail to parse, while 0 and
        // 70000 parse but fall outside the range.
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > 65535)
        {
            error = $"the room server's port must be 1 to 65535, got '{text[(colon + 1)..]}'";
            return false;
        }
        if (host.Any(c => char.IsWhiteSpace(c) || c is '/' or '@'))
        {
            error = $"'{host}' is not a host name or address";
            return false;
        }
        address = new RoomServerAddress(host, port);
        return true;
    }

    public override string ToString() => $"{Host}:{Port}";
}

using System.Net;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Server;

namespace Grimwick.Net.Hosting;

/// <summary>
/// The game's default way in: use the room server on this machine's port if one is there, otherwise host
/// one inside this process on that port. Two copies of the game on one machine so find each other.
/// </summary>
public sealed class RoomServiceConnector(RoomClient client, int port = ProtocolInfo.DefaultPort, Action<string>? log = null) : IDisposable
{
    private readonly Action<string> _log = log ?? (_ => { });

    /// <summary>The server this process hosts, or null when another process already serves the port.</summary>
    public RoomServer? EmbeddedServer { get; private set; }

    public RoomClient Client => client;

    /// <summary>
    /// Claims the port for an embedded server when nothing is bound to it, then connects. A UDP port that is
    /// bound on loopback is one a server answers on; claiming it is instant, where waiting for a connection
    /// attempt to time out would keep a lone player waiting for seconds.
    /// </summary>
    public void Connect()
    {
        if (EmbeddedServer == null)
        {
            var server = new RoomServer(new ServerOptions { BindAddress = IPAddress.Loopback, Port = port, Log = _log });
            if (server.Start())
            {
                EmbeddedServer = server;
                _log($"room server started in this process on 127.0.0.1:{port}");
            }
            else
            {
                server.Dispose();
                _log($"room server found on 127.0.0.1:{port}");
            }
        }
        client.Connect(IPAddress.Loopback.ToString(), port);
    }

    public void Dispose()
    {
        client.Disconnect();
        EmbeddedServer?.Dispose();
        EmbeddedServer = null;
    }
}

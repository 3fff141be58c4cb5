using System.Diagnostics;
using System.Net;
using Grimwick.Net.Client;
using Grimwick.Net.Server;

namespace Grimwick.Net.Tests.Support;

/// <summary>A room server on a free loopback port plus the clients of one test; pumps them until a condition holds.</summary>
public sealed class ServiceHarness : IDisposable
{
    private readonly List<RoomClient> _clients = [];
    private readonly RoomServer? _server;

    public ServiceHarness(ServerOptions? options = null)
    {
        _server = new RoomServer((options ?? new ServerOptions()) with
        {
            BindAddress = IPAddress.Loopback,
            Port = 0,
            Log = line => { lock (Log) Log.Add(line); },
        });
        Assert.True(_server.Start(), "test server could not bind a loopback port");
        Port = _server.Port;
    }

    private ServiceHarness(int port) => Port = port;

    /// <summary>Clients only, for a server that runs elsewhere (another process).</summary>
    public static ServiceHarness Against(int port) => new(port);

    public RoomServer Server => _server ?? throw new InvalidOperationException("this harness has no server of its own");
    public int Port { get; }
    public List<string> Log { get; } = [];

    /// <summary>The server's log lines so far.</summary>
    public string[] LogLines()
    {
        lock (Log) return Log.ToArray();
    }

    public RoomClient NewClient(string nickName = "player", ClientOptions? options = null)
    {
        var client = new RoomClient(options) { NickName = nickName };
        _clients.Add(client);
        return client;
    }

    /// <summary>A client connected and sitting in the lobby.</summary>
    public RoomClient ConnectedClient(string nickName = "player", ClientOptions? options = null)
    {
        var client = NewClient(nickName, options);
        client.Connect("127.0.0.1", Port);
        PumpUntil(() => client.InLobby, $"{nickName} reaches the lobby");
        return client;
    }

    /// <summary>Two clients in one room: the first created it, the second joined at random.</summary>
    public (RoomClient Creator, RoomClient Joiner) Pair()
    {
        var creator = ConnectedClient("creator");
        creator.CreateRoom();
        PumpUntil(() => creator.CurrentRoom != null, "creator is in its room");
        var joiner = ConnectedClient("joiner");
        joiner.JoinRandomRoom();
        PumpUntil(() => joiner.CurrentRoom != null && creator.CurrentRoom!.PlayerCount == 2, "both are in the room");
        return (creator, joiner);
    }

    public void PumpUntil(Func<bool> condition, string what, double timeoutSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < timeoutSeconds, $"timed out waiting until {what}");
            PollAll();
            Thread.Sleep(1);
        }
    }

    /// <summary>Keeps pumping for a while, for checks that something does NOT arrive.</summary>
    public void PumpFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            PollAll();
            Thread.Sleep(1);
        }
    }

    private void PollAll()
    {
        foreach (var client in _clients) client.Poll();
    }

    public void Dispose()
    {
        foreach (var client in _clients) client.Dispose();
        _server?.Dispose();
    }
}

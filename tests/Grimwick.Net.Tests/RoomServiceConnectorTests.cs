/*
 * Tests the connector that either hosts a room server inside the process or joins one already
 * running on the port. Both connectors in a test get the same port, and the first must reach the
 * lobby before the second connects, so that there is a server to find. No harness is involved:
 * PumpUntil polls just the clients passed to it.
 */
using System.Net;
using System.Net.Sockets;
using Grimwick.Net.Client;
using Grimwick.Net.Hosting;

namespace Grimwick.Net.Tests;

public class RoomServiceConnectorTests
{
    private static int FreeUdpPort()
    {
        // Binding to port 0 lets the system choose a free port. The probe closes on return, which
        // releases the number for the connector to bind.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    /// <summary>
    /// Polls until the condition holds and fails after ten seconds. A client left out of the list
    /// makes no progress during the wait.
    /// </summary>
    private static void PumpUntil(Func<bool> condition, params RoomClient[] clients)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 10, "timed out");
            foreach (var client in clients) client.Poll();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void TheFirstCopyHostsTheServerAndTheSecondFindsItAndTheyShareARoom()
    {
        int port = FreeUdpPort();
        using var first = new RoomServiceConnector(new RoomClient { NickName = "first" }, port);
        using var second = new RoomServiceConnector(new RoomClient { NickName = "second" }, port);

        first.Connect();
        PumpUntil(() => first.Client.InLobby, first.Client);
        second.Connect();
        PumpUntil(() => second.Client.InLobby, first.Client, second.Client);

        Assert.NotNull(first.EmbeddedServer);
        Assert.Null(second.EmbeddedServer);
        first.Client.CreateRoom();
        PumpUntil(() => first.Client.CurrentRoom != null, first.Client, second.Client);
        second.Client.JoinRandomRoom();
        PumpUntil(() => second.Client.CurrentRoom != null, first.Client, second.Client);
        Assert.Equal(first.Client.CurrentRoom!.Name, second.Client.CurrentRoom!.Name);
    }

    [Fact]
    public void WhenTheHostingCopyQuitsTheOtherIsToldTheConnectionFailed()
    {
        int port = FreeUdpPort();
        // Not a using declaration, because disposing the host midway is the event under test.
        var host = new RoomServiceConnector(new RoomClient(), port);
        using var guest = new RoomServiceConnector(new RoomClient(), port);
        host.Connect();
        PumpUntil(() => host.Client.InLobby, host.Client);
        guest.Connect();
        PumpUntil(() => guest.Client.InLobby, host.Client, guest.Client);
        ConnectionFailure? failure = null;
        bool disconnected = false;
        guest.Client.ConnectionFailed += cause => failure = cause;
        guest.Client.Disconnected += _ => disconnected = true;

        host.Dispose();
        // Only the guest is polled, since the host's client is already disposed.
        PumpUntil(() => disconnected, guest.Client);

        // The wait ends on Disconnected, so ConnectionFailed must have been raised by the same
        // poll for the cause to be set here.
        Assert.Equal(ConnectionFailureKind.ClosedByServer, failure!.Kind);
        Assert.False(guest.Client.IsConnected);
    }
}

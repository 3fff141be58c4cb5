/*
 * Probes a real loopback server while it runs and again on the same port after it stops, expecting
 * yes and then no.
 */
using System.Diagnostics;
using Grimwick.Game.Multiplayer;
using Grimwick.Net.Server;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class ServerProbeTests
{
    /// <summary>
    /// Polls until the callback sets an answer. After 10 seconds without one it returns null, which
    /// fails Assert.True and Assert.False alike.
    /// </summary>
    private static bool? Ask(RoomServerAddress at)
    {
        using var probe = new ServerProbe(at);
        bool? answer = null;
        probe.Start(answered => answer = answered);
        var clock = Stopwatch.StartNew();
        while (answer == null && clock.Elapsed.TotalSeconds < 10)
        {
            probe.Poll();
            Thread.Sleep(5);
        }
        return answer;
    }

    [Fact]
    public void The_room_server_answers_the_probe_and_a_silent_port_does_not()
    {
        using var server = new RoomServer(new ServerOptions { Port = 0 });
        Assert.True(server.Start());

        Assert.True(Ask(new RoomServerAddress("127.0.0.1", server.Port)));
        server.Stop();
        Assert.False(Ask(new RoomServerAddress("127.0.0.1", server.Port)));
    }
}

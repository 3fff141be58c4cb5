/*
 * Feeds damaged and random packets to the message decoder, first directly and then through a
 * running server. Packets produces the same byte strings for the same seed, so a failure can be
 * repeated. The first test requires the decoder to answer with a message or an error text and not
 * to throw. The second sends such packets from a raw connection while two normal clients share a
 * room, and requires their calls to keep arriving.
 */
using System.Diagnostics;
using System.Numerics;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class DecoderFuzzTests
{
    /// <summary>
    /// Valid messages to mutate. The RPC entry mixes single values and arrays of int, float, bool
    /// and string, so that mutations reach those argument branches too; a new message type needs an
    /// entry here to be covered.
    /// </summary>
    private static readonly ClientMessage[] Seeds =
    [
        new JoinLobbyRequest(),
        new CreateRoomRequest(2, true),
        new JoinRandomRoomRequest(2),
        new JoinRoomRequest("room-1"),
        new LeaveRoomRequest(),
        new SetRoomFlagsRequest(false, false, true),
        new SetSceneRequest("GamePlay"),
        new RegisterSceneViewRequest(1),
        new InstantiateRequest(1001, "intrudor", new Vector3(1, 2, 3), Quaternion.Identity, 0),
        new RpcRequest(1001, RpcTarget.AllViaServer, "SendData", [1, 2f, true, "x", new[] { 1 }, new[] { 1f }, new[] { true }, new[] { "y" }]),
        new TransformRequest(1001, Vector3.One, Quaternion.Identity),
    ];

    /// <summary>Random and mutated byte strings, reproducible from the seed.</summary>
    private static IEnumerable<byte[]> Packets(int count, int seed)
    {
        // All choices draw from this one generator, so adding or reordering a draw changes the
        // packets that follow.
        var random = new Random(seed);
        var writer = new PacketWriter();
        for (int i = 0; i < count; i++)
        {
            // Even positions give pure noise of 0 to 79 bytes, odd ones a valid message with up to
            // three changes.
            if (i % 2 == 0)
            {
                var noise = new byte[random.Next(0, 80)];
                random.NextBytes(noise);
                yield return noise;
                continue;
            }
            ClientMessageCodec.Encode(writer, Seeds[random.Next(Seeds.Length)]);
            // Copied out because the next Encode uses the same writer.
            var bytes = writer.Written.ToArray().ToList();
            // Cutting at position 0 empties the packet; the count check then ends the loop, as
            // Next(0) gives no valid index.
            for (int change = random.Next(1, 4); change > 0 && bytes.Count > 0; change--)
            {
                int at = random.Next(bytes.Count);
                switch (random.Next(3))
                {
                    case 0: bytes[at] = (byte)random.Next(256); break;
                    case 1: bytes.RemoveRange(at, bytes.Count - at); break;
                    default: bytes.Insert(at, (byte)random.Next(256)); break;
                }
            }
            yield return bytes.ToArray();
        }
    }

    [Fact]
    public void OneHundredThousandRandomAndMutatedPacketsNeverEscapeTheDecoder()
    {
        int decoded = 0, refused = 0;
        foreach (var packet in Packets(100_000, seed: 5))
        {
            if (ClientMessageCodec.TryDecode(packet, out var message, out string error))
            {
                Assert.NotNull(message);
                decoded++;
            }
            else
            {
                // A refusal has to come with a reason.
                Assert.False(string.IsNullOrEmpty(error));
                refused++;
            }
        }
        // Guards the test itself: a decoder that refused everything, or input that was hardly
        // damaged, would otherwise pass.
        Assert.True(decoded > 1000 && refused > 50_000, $"decoded {decoded}, refused {refused}");
    }

    [Fact]
    public void ALiveServerFedGarbageKeepsServingAWellBehavedRoom()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var manager = creator.RegisterSceneView(1);
        int pings = 0;
        joiner.RpcReceived += _ => pings++;
        // Turned into a list because the loop needs its count and access by index.
        var garbage = Packets(600, seed: 11).ToList();
        int next = 0, connections = 0;
        RawPeer? attacker = null;
        var clock = Stopwatch.StartNew();

        while (next < garbage.Count)
        {
            Assert.True(clock.Elapsed.TotalSeconds < 40, $"only {next} garbage packets sent");
            // The server drops the raw peer for bad packets, so a new connection is opened
            // whenever that has happened, and it must reach the lobby before sending.
            if (attacker == null || attacker.IsDisconnected)
            {
                attacker?.Dispose();
                attacker = new RawPeer(harness.Server.Port);
                connections++;
                attacker.WaitFor<LobbyJoinedMessage>();
            }
            for (int burst = 0; burst < 10 && next < garbage.Count; burst++) attacker.SendBytes(garbage[next++]);
            // One ping per pass, sent between bursts, shows that the room is served while the
            // garbage arrives.
            creator.Rpc(manager.ViewId, "Ping", RpcTarget.Others, next);
            harness.PumpFor(0.005);
        }
        attacker?.Dispose();
        // Bursts of 10 make the number of passes the packet count divided by 10, rounded up: (600
        // + 9) / 10 = 60 pings.
        harness.PumpUntil(() => pings == (garbage.Count + 9) / 10, "every ping of the good client arrives");

        Assert.True(connections > 10, $"the server should have cut off the garbage senders, {connections} connections");
        // Each connection but the last was replaced after being cut off, so at least that many
        // malformed packets must have been counted.
        Assert.True(harness.Server.Statistics.Malformed >= connections - 1);
    }
}

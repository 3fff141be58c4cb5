/*
 * Exercises PeerTraffic, PeerBans and FragmentGuard directly, with no network. Time is a number
 * passed to each call, or a local that the ban list reads through a lambda, so refills, windows
 * and expiries are exact and nothing sleeps. The traffic tests feed requests to Admit and check
 * its verdict and flooding text; the guard test runs datagrams built by hand, mostly with Fragment
 * and Merge, through one static check.
 */
using System.Net;
using System.Numerics;
using Grimwick.Net.Protocol;
using Grimwick.Net.Server;

namespace Grimwick.Net.Tests;

/// <summary>The per-peer limits on a fixed clock: what is handled, what waits, what is dropped and when it is flooding.</summary>
public class TrafficLimitTests
{
    private static readonly ServerOptions Limits = new() { RateBurst = 20, RatePerSecond = 10, PoseBurst = 30, PosesPerSecond = 30 };
    private static readonly TransformRequest Pose = new(1001, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// The number travels as the only argument, so a test can read the queue's order from what
    /// comes out.
    /// </summary>
    private static RpcRequest Call(int i) => new(1001, RpcTarget.Others, "Step", [i]);

    [Fact]
    public void RequestsOverTheBurstWaitInOrderAndLeaveAsTheBucketRefills()
    {
        var traffic = new PeerTraffic(Limits, now: 0);
        var verdicts = Enumerable.Range(0, 30).Select(i => traffic.Admit(Call(i), 0, out _)).ToList();
        Assert.Equal(20, verdicts.Count(verdict => verdict == PeerTraffic.Verdict.Handle));
        Assert.Equal(10, traffic.Waiting);
        Assert.Equal(PeerTraffic.Verdict.Waiting, traffic.Admit(Call(30), 5, out _)); // behind the queue, even with tokens

        // Time steps back from 5 to 0.5 here, so just five come out only if the call queued at 5
        // credited no refill to the bucket.
        var released = new List<int>();
        while (traffic.TryTakeWaiting(0.5, out var waiting)) released.Add((int)((RpcRequest)waiting!).Arguments[0]);
        Assert.Equal(Enumerable.Range(20, 5), released); // half a second at 10 a second
    }

    [Fact]
    public void ABacklogOfMoreThanFiveSecondsIsFlooding()
    {
        var traffic = new PeerTraffic(Limits, now: 0);
        string? flooding = null;
        int sent = 0;
        while (flooding == null && sent < 1000) traffic.Admit(Call(sent++), 0, out flooding);
        // Nothing refills at time 0: 20 calls use up the burst, 50 wait (five seconds at 10 a
        // second), and the 71st reports flooding.
        Assert.Equal(20 + 50 + 1, sent);
        Assert.StartsWith("flooding: more than 50 requests waiting", flooding);
    }

    [Fact]
    public void PoseUpdatesOverTheLimitAreDroppedAndTooManyInOneWindowAreFlooding()
    {
        var traffic = new PeerTraffic(Limits, now: 0);
        string? flooding = null;
        // 60 a second for 20 s, twice the limit: 30 over it each second, never 600 within one 2 s window.
        for (int step = 0; step < 1200; step++) Assert.NotEqual(PeerTraffic.Verdict.Waiting, traffic.Admit(Pose, step / 60.0, out flooding));
        Assert.Null(flooding);

        int dropped = 0;
        while (flooding == null && dropped < 10_000)
            if (traffic.Admit(Pose, 20, out flooding) == PeerTraffic.Verdict.Dropped) dropped++;
        // From an empty window it takes 601 drops to pass 600. Up to 60 left from the last two
        // seconds count too, and 2 more are allowed for the edges, hence 539 at the least.
        Assert.InRange(dropped, 601 - 62, 601); // the window already holds up to 2 s of the 30 a second over
        Assert.StartsWith("flooding: more than 600 pose updates", flooding);
    }

    [Fact]
    public void ABanEndsWithItsBackOffAndCoversOnlyItsOwnAddressAndPort()
    {
        double now = 0;
        var bans = new PeerBans(() => now);
        var flooder = new IPEndPoint(IPAddress.Loopback, 40_000);
        bans.Ban(flooder, 10, "flooding: test");

        now = 9.5;
        // A new but equal endpoint must find the ban, and the half second left is reported as 1,
        // rounded up.
        Assert.True(bans.TryGet(new IPEndPoint(IPAddress.Loopback, 40_000), out string why, out int left));
        Assert.Equal(("flooding: test", 1), (why, left));
        Assert.False(bans.IsBanned(new IPEndPoint(IPAddress.Loopback, 40_001)));
        now = 10;
        Assert.False(bans.IsBanned(flooder));
    }

    /// <summary>
    /// Null means the datagram is let through. The short header ends at byte 7, just before the
    /// count, and the lying merge claims 65,535 bytes but carries one; neither may throw.
    /// </summary>
    public static TheoryData<string, byte[], int?> Datagrams => new()
    {
        { "a fragment of a 5-fragment message", Fragment(total: 5), null },
        { "a fragment of a 6-fragment message", Fragment(total: 6), 6 },
        { "a 60 MiB message's fragment", Fragment(total: 62_046), 62_046 },
        { "the same inside a merged datagram", Merge([1, 2, 3], Fragment(total: 62_046)), 62_046 },
        { "an unfragmented reliable packet", [1, 0, 0, 2, 10], null },
        { "a fragment header cut short", [0x81, 1, 0, 2, 1, 0, 0, 0], null },
        { "a merge that lies about its sizes", [13, 0xFF, 0xFF, 1], null },
    };

    [Theory]
    [MemberData(nameof(Datagrams))]
    public void TheGuardReadsTheFragmentCountBeforeTheTransportDoes(string what, byte[] datagram, int? refusedCount) =>
        Assert.True(refusedCount == FragmentGuard.FragmentCountOverLimit(datagram), what);

    private static byte[] Fragment(int total)
    {
        var datagram = new byte[1024];
        (datagram[0], datagram[3]) = (0x81, 2); // a channeled packet with the fragment bit, reliable ordered on channel 0
        // The count fills bytes 8 and 9, leaving 1014 of the 1024 for content: 60 MiB / 1014
        // rounds up to 62,046, which still fits a ushort.
        BitConverter.TryWriteBytes(datagram.AsSpan(8), (ushort)total);
        return datagram;
    }

    /// <summary>
    /// Each packet follows its own two-byte length, so the guard has to step over the first packet
    /// to find the fragment behind it.
    /// </summary>
    private static byte[] Merge(params byte[][] packets) =>
        [13, .. packets.SelectMany(packet => BitConverter.GetBytes((ushort)packet.Length).Concat(packet))];
}

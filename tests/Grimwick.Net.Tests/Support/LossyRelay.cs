/*
 * Sits between a client and the server as a UDP middleman that loses and delays datagrams. One
 * thread per socket receives, decides on loss and queues the survivors with a due time; a third
 * thread sends whatever has come due. The lock on the queue also guards the random generator and
 * the drop counter, which both receiving threads use. The client's address is learned from its own
 * traffic, so the client has to speak first.
 */
using System.Net;
using System.Net.Sockets;

namespace Grimwick.Net.Tests.Support;

/// <summary>
/// A loopback UDP relay between one client and a server that drops a share of the datagrams and holds
/// each of the others for a random time, both ways, from a fixed seed. The transport's own loss and
/// latency simulation is compiled out of its release package, so tests bring their own.
/// </summary>
public sealed class LossyRelay : IDisposable
{
    private readonly Socket _clientSide = Bound();
    /// <summary>
    /// The server sees this socket's address as the client's, so its replies come back here.
    /// </summary>
    private readonly Socket _serverSide = Bound();
    private readonly IPEndPoint _server;
    private readonly double _lossChance;
    private readonly int _minDelayMs, _maxDelayMs;
    private readonly Random _random;
    /// <summary>
    /// Ordered by due time in milliseconds on _clock, so a datagram with a short delay overtakes an
    /// earlier one with a long delay.
    /// </summary>
    private readonly PriorityQueue<(Socket Via, EndPoint To, byte[] Bytes), long> _pending = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Thread> _threads = [];
    private EndPoint? _client;

    public LossyRelay(int serverPort, double lossChance, int minDelayMs, int maxDelayMs, int seed)
    {
        _server = new IPEndPoint(IPAddress.Loopback, serverPort);
        (_lossChance, _minDelayMs, _maxDelayMs, _random) = (lossChance, minDelayMs, maxDelayMs, new Random(seed));
        // Started last, once the fields the threads read have been set.
        Start(() => Pump(_clientSide, fromClient: true));
        Start(() => Pump(_serverSide, fromClient: false));
        Start(Deliver);
    }

    /// <summary>The port a client connects to instead of the server's.</summary>
    public int Port => ((IPEndPoint)_clientSide.LocalEndPoint!).Port;

    /// <summary>
    /// Counts random losses in both directions, but not server datagrams skipped because no client
    /// is known yet.
    /// </summary>
    public int Dropped { get; private set; }

    private static Socket Bound()
    {
        // The timeout makes a blocked receive throw every 100 ms, which lets the pump loop notice
        // a stop request.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 100 };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Start(ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true, Name = "lossy-relay" };
        _threads.Add(thread);
        thread.Start();
    }

    private void Pump(Socket socket, bool fromClient)
    {
        var buffer = new byte[65536];
        while (!_stop.IsCancellationRequested)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int length;
            try { length = socket.ReceiveFrom(buffer, ref from); }
            catch (SocketException) { continue; }
            if (fromClient) _client = from;
            var to = fromClient ? _server : _client;
            if (to == null) continue;
            lock (_pending)
            {
                // A chance of 0 drops nothing and 1 drops everything, since NextDouble lies in [0,
                // 1). The seed fixes the sequence of draws; which datagram gets which draw depends
                // on arrival order.
                if (_random.NextDouble() < _lossChance) { Dropped++; continue; }
                // Next excludes its upper bound, so the + 1 makes the longest delay reachable: 20
                // to 40 ms draws from Next(20, 41).
                long due = _clock.ElapsedMilliseconds + _random.Next(_minDelayMs, _maxDelayMs + 1);
                // Traffic leaves through the opposite socket. The range makes a new array, which
                // is needed because the next receive overwrites buffer.
                _pending.Enqueue((fromClient ? _serverSide : _clientSide, to, buffer[..length]), due);
            }
        }
    }

    private void Deliver()
    {
        while (!_stop.IsCancellationRequested)
        {
            while (true)
            {
                (Socket Via, EndPoint To, byte[] Bytes) datagram;
                lock (_pending)
                {
                    if (!_pending.TryPeek(out datagram, out long due) || due > _clock.ElapsedMilliseconds) break;
                    _pending.Dequeue();
                }
                // Sent outside the lock, so receiving threads can queue meanwhile.
                datagram.Via.SendTo(datagram.Bytes, datagram.To);
            }
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        // The threads must finish before the sockets are disposed, because they still use them.
        // This can take about one receive timeout; datagrams still queued are discarded.
        foreach (var thread in _threads) thread.Join();
        _clientSide.Dispose();
        _serverSide.Dispose();
    }
}

using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Grimwick.Game.Tests.Packs;

/// <summary>
/// A loopback relay in front of a server that breaks the first transfer of a file: once a request for
/// <paramref name="file"/> has passed on a connection, it forwards <paramref name="cutAfter"/> bytes of
/// the answer and closes. Later connections pass untouched. It records each request's first lines.
/// </summary>
public sealed class CuttingRelay : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Uri _upstream;
    private readonly string _file;
    private readonly long _cutAfter;
    private int _cuts;

    public CuttingRelay(Uri upstream, string file, long cutAfter)
    {
        _upstream = upstream;
        _file = file;
        _cutAfter = cutAfter;
        _listener.Start();
        _ = AcceptAsync();
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
    public int Cuts => Volatile.Read(ref _cuts);
    public List<string> RangeHeaders { get; } = [];

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = RelayAsync(client);
        }
    }

    private async Task RelayAsync(TcpClient client)
    {
        using (client)
        using (var upstream = new TcpClient())
        {
            await upstream.ConnectAsync(_upstream.Host, _upstream.Port);
            var fileAsked = false;
            var toServer = Pump(client.GetStream(), upstream.GetStream(), chunk =>
            {
                var text = Encoding.ASCII.GetString(chunk);
                if (!text.Contains($"/packs/{_file} ")) return;
                fileAsked = true;
                var range = text.Split("\r\n").FirstOrDefault(l => l.StartsWith("Range:", StringComparison.OrdinalIgnoreCase));
                lock (RangeHeaders) RangeHeaders.Add(range ?? "");
            }, null);
            var toClient = Pump(upstream.GetStream(), client.GetStream(), null, () => fileAsked && Interlocked.CompareExchange(ref _cuts, 1, 0) == 0);
            await Task.WhenAny(toServer, toClient);
        }
    }

    /// <summary>Copies until either side closes; when <paramref name="cutHere"/> says so, stops after the cut's bytes.</summary>
    private async Task Pump(NetworkStream from, NetworkStream to, Action<byte[]>? seen, Func<bool>? cutHere)
    {
        var buffer = new byte[16 * 1024];
        long? left = null;
        try
        {
            for (var chunks = 0; chunks < 100_000; chunks++)
            {
                var read = await from.ReadAsync(buffer, _stop.Token);
                if (read == 0) return;
                seen?.Invoke(buffer[..read]);
                if (left == null && cutHere?.Invoke() == true) left = _cutAfter;
                var send = left is { } l ? (int)Math.Min(read, l) : read;
                await to.WriteAsync(buffer.AsMemory(0, send), _stop.Token);
                if (left != null && (left -= send) <= 0) return;
            }
        }
        catch (Exception ex) when (ex is IOException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}

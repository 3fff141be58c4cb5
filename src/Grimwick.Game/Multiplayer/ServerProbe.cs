using Grimwick.Net.Client;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The connectivity check: a short connection of its own to the room server, which counts as an
/// answer once the server has welcomed it. No page outside the game's own server is asked.
/// </summary>
public sealed class ServerProbe(RoomServerAddress server) : IDisposable
{
    public const int AnswerWithinMs = 2000;

    private RoomClient? _client;
    private Action<bool>? _answered;
    private bool? _result;

    public void Start(Action<bool> answered)
    {
        Stop();
        _answered = answered;
        _result = null;
        _client = new RoomClient(new ClientOptions { DisconnectTimeoutMs = AnswerWithinMs });
        _client.ConnectedToMaster += () => _result ??= true;
        _client.ConnectionFailed += _ => _result ??= false;
        try
        {
            _client.Connect(server.Host, server.Port);
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.Net.Sockets.SocketException)
        {
            _result = false;
        }
    }

    /// <summary>Runs the probe's connection; the answer is given here, after the client's own work, once.</summary>
    public void Poll()
    {
        _client?.Poll();
        if (_result is not { } answered || _answered is not { } report) return;
        _answered = null;
        _client?.Disconnect();
        report(answered);
    }

    private void Stop()
    {
        _client?.Dispose();
        _client = null;
        _answered = null;
    }

    public void Dispose() => Stop();
}

using System.Collections.Concurrent;
using System.Diagnostics;
using Grimwick.Net.Protocol;
using LiteNetLib;

namespace Grimwick.Net.Tests.Support;

/// <summary>
/// A hand-driven peer that passes the handshake and then sends whatever bytes a test wants, the way a
/// modified or broken client could. Its events run on the transport's threads, so it needs no polling.
/// </summary>
public sealed class RawPeer : IDisposable
{
    private readonly NetManager _manager;
    private readonly PacketWriter _writer = new();
    private readonly int _port;
    private readonly string _appVersion, _nickName;
    private NetPeer _peer = null!;

    public RawPeer(int port, string appVersion = ProtocolInfo.AppVersion, string nickName = "raw")
    {
        (_port, _appVersion, _nickName) = (port, appVersion, nickName);
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            if (!ServerMessageCodec.TryDecode(reader.GetRemainingBytesSpan(), out var message, out _) || message == null) return;
            if (message is WelcomeMessage) Send(new JoinLobbyRequest()); // as the real client does
            Received.Enqueue(message);
        };
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            DisconnectReason = info.AdditionalData is { AvailableBytes: > 0 } data ? ReadReason(data.GetRemainingBytes()) : info.Reason.ToString();
            IsDisconnected = true;
        };
        _manager = new NetManager(listener) { UnsyncedEvents = true, ChannelsCount = 2, IPv6Enabled = false };
        _manager.Start();
        Connect();
    }

    /// <summary>Connects again from the same address and port, as a client that was cut off and comes straight back.</summary>
    public void Connect()
    {
        IsDisconnected = false;
        DisconnectReason = null;
        lock (_writer)
        {
            new ConnectRequestData(_appVersion, _nickName).Write(_writer);
            _peer = _manager.Connect("127.0.0.1", _port, LiteNetLib.Utils.NetDataWriter.FromBytes(_writer.Written.ToArray(), copy: true));
        }
    }

    public ConcurrentQueue<ServerMessage> Received { get; } = new();
    public volatile bool IsDisconnected;
    public string? DisconnectReason { get; private set; }

    public void SendBytes(ReadOnlySpan<byte> bytes)
    {
        _peer.Send(bytes, ProtocolInfo.ReliableChannel, DeliveryMethod.ReliableOrdered);
        // Asks the transport to send now rather than at its next update.
        _manager.TriggerUpdate();
    }

    public void Send(ClientMessage message)
    {
        // Held through the send as well, because Written exposes the writer's own buffer, which
        // another Encode would overwrite.
        lock (_writer)
        {
            ClientMessageCodec.Encode(_writer, message);
            SendBytes(_writer.Written);
        }
    }

    /// <summary>Sends on the pose channel, unreliable, the way pose updates travel.</summary>
    public void SendUnreliable(ClientMessage message)
    {
        lock (_writer)
        {
            ClientMessageCodec.Encode(_writer, message);
            _peer.Send(_writer.Written, ProtocolInfo.TransformChannel, DeliveryMethod.Sequenced);
        }
    }

    public T WaitFor<T>(double timeoutSeconds = 5) where T : ServerMessage
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < timeoutSeconds)
        {
            // Messages of other types are taken out and lost, so waits must follow arrival order.
            // A message that arrived before the call is still found in the queue.
            while (Received.TryDequeue(out var message))
                if (message is T wanted) return wanted;
            Thread.Sleep(1);
        }
        throw new Xunit.Sdk.XunitException($"raw peer got no {typeof(T).Name}");
    }

    private static string ReadReason(byte[] bytes)
    {
        var reader = new PacketReader(bytes);
        return reader.ReadString();
    }

    public void Dispose() => _manager.Stop();
}

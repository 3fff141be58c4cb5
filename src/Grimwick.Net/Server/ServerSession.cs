using System.Net;
using Grimwick.Net.Protocol;
using LiteNetLib;

namespace Grimwick.Net.Server;

/// <summary>One connected peer as the server sees it.</summary>
internal sealed class ServerSession(int playerId, string nickName, NetPeer peer, PeerTraffic traffic)
{
    public int PlayerId { get; } = playerId;
    public string NickName { get; } = nickName;
    public NetPeer Peer { get; } = peer;
    public IPEndPoint EndPoint { get; } = new(peer.Address, peer.Port);
    public PeerTraffic Traffic { get; } = traffic;

    public bool InLobby { get; set; }
    public ServerRoom? Room { get; set; }

    /// <summary>This player's number inside <see cref="Room"/>; 0 while in no room.</summary>
    public int ActorNumber { get; set; }

    public int OversizeStrikes { get; set; }

    public PlayerEntry Entry => new(ActorNumber, NickName);

    /// <summary>"player 7 (nickname)", safe for a log line whatever the nickname holds.</summary>
    public string Describe() => $"player {PlayerId} ({LogText.Clean(NickName)})";
}

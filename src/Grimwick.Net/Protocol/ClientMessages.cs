/*
 * Defines the requests a client can send and the codec that turns them into bytes. Each packet
 * holds one request: a code byte, then the record's fields in a fixed order with no names or tags.
 * Encode and Read are two halves of the same layout, so a new or changed request needs matching
 * edits in the records, the Code enum and both switches. TryDecode wraps Read with PacketDecoding,
 * which also refuses packets that have bytes left over.
 */
using System.Numerics;

namespace Grimwick.Net.Protocol;

/// <summary>A request from a client to the room server.</summary>
public abstract record ClientMessage;

/// <summary>
/// Has no fields, so the code byte is the whole packet.
/// </summary>
public sealed record JoinLobbyRequest : ClientMessage;

/// <summary>Creates a room with a server-assigned name; <paramref name="InLobby"/> false keeps it out of the room list.</summary>
public sealed record CreateRoomRequest(byte MaxPlayers, bool InLobby) : ClientMessage;

/// <summary>Joins any open, visible room of the default lobby with this seat count (0: any).</summary>
public sealed record JoinRandomRoomRequest(byte MaxPlayers) : ClientMessage;

/// <summary>Joins the named room if it is open, visible and has a free seat.</summary>
public sealed record JoinRoomRequest(string RoomName) : ClientMessage;

public sealed record LeaveRoomRequest : ClientMessage;

/// <summary>
/// Carries all three flags each time, so a sender has to fill in the ones it does not mean to
/// change as well.
/// </summary>
public sealed record SetRoomFlagsRequest(bool IsOpen, bool IsVisible, bool RemovedFromList) : ClientMessage;

public sealed record SetSceneRequest(string SceneName) : ClientMessage;

/// <summary>Declares a view that is part of the loaded scene (ids below the first player block).</summary>
public sealed record RegisterSceneViewRequest(int ViewId) : ClientMessage;

/// <summary>
/// The view id is chosen by the sender, as RoomClient.Instantiate does, and not assigned in a
/// reply.
/// </summary>
public sealed record InstantiateRequest(int ViewId, string Template, Vector3 Position, Quaternion Rotation, byte Group) : ClientMessage;

public sealed record RpcRequest(int ViewId, RpcTarget Target, string Method, object[] Arguments) : ClientMessage;

/// <summary>
/// Holds a full pose and not a change from the last one, so losing one on the sequenced channel
/// does no lasting harm. It takes 33 bytes: code 1, id 4, position 12, rotation 16.
/// </summary>
public sealed record TransformRequest(int ViewId, Vector3 Position, Quaternion Rotation) : ClientMessage;

/// <summary>Turns client requests into bytes and back. Decoding never throws.</summary>
public static class ClientMessageCodec
{
    /// <summary>
    /// These numbers are the wire format. They count up from 1, so CreateRoom is 2 and Transform is
    /// 11; inserting a name in the middle would shift the later ones and break peers built with the
    /// old order.
    /// </summary>
    private enum Code : byte
    {
        JoinLobby = 1, CreateRoom, JoinRandomRoom, JoinRoom, LeaveRoom, SetRoomFlags, SetScene, RegisterSceneView,
        Instantiate, Rpc, Transform,
    }

    /// <summary>
    /// Replaces whatever the writer held with this one message. Limits on text are enforced by the
    /// writer, which throws ArgumentException; the packet size is left for the caller to check.
    /// </summary>
    public static void Encode(PacketWriter writer, ClientMessage message)
    {
        writer.Reset();
        switch (message)
        {
            case JoinLobbyRequest: writer.WriteByte((byte)Code.JoinLobby); break;
            case CreateRoomRequest m:
                writer.WriteByte((byte)Code.CreateRoom); writer.WriteByte(m.MaxPlayers); writer.WriteBool(m.InLobby);
                break;
            case JoinRandomRoomRequest m: writer.WriteByte((byte)Code.JoinRandomRoom); writer.WriteByte(m.MaxPlayers); break;
            case JoinRoomRequest m: writer.WriteByte((byte)Code.JoinRoom); writer.WriteString(m.RoomName); break;
            case LeaveRoomRequest: writer.WriteByte((byte)Code.LeaveRoom); break;
            case SetRoomFlagsRequest m:
                writer.WriteByte((byte)Code.SetRoomFlags);
                writer.WriteBool(m.IsOpen); writer.WriteBool(m.IsVisible); writer.WriteBool(m.RemovedFromList);
                break;
            case SetSceneRequest m: writer.WriteByte((byte)Code.SetScene); writer.WriteString(m.SceneName); break;
            case RegisterSceneViewRequest m: writer.WriteByte((byte)Code.RegisterSceneView); writer.WriteInt(m.ViewId); break;
            case InstantiateRequest m:
                writer.WriteByte((byte)Code.Instantiate); writer.WriteInt(m.ViewId); writer.WriteString(m.Template);
                writer.WriteVector3(m.Position); writer.WriteQuaternion(m.Rotation); writer.WriteByte(m.Group);
                break;
            case RpcRequest m:
                writer.WriteByte((byte)Code.Rpc); writer.WriteInt(m.ViewId); writer.WriteByte((byte)m.Target);
                // The arguments come last and have their own codec, which Read calls at the same
                // point.
                writer.WriteString(m.Method); RpcArgumentCodec.Write(writer, m.Arguments);
                break;
            case TransformRequest m:
                writer.WriteByte((byte)Code.Transform); writer.WriteInt(m.ViewId);
                writer.WriteVector3(m.Position); writer.WriteQuaternion(m.Rotation);
                break;
            // Reached by a request type that was added without a case here; it fails at the sender
            // instead of going out as an empty packet.
            default: throw new ArgumentException($"no encoding for {message.GetType().Name}");
        }
    }

    /// <summary>
    /// On failure the message is null and error holds the reader's explanation; on success error is
    /// empty.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out ClientMessage? message, out string error) =>
        PacketDecoding.TryDecode(bytes, Read, out message, out error);

    /// <summary>
    /// The reader is passed by reference so that the caller sees how far it got and can check for
    /// trailing bytes.
    /// </summary>
    private static ClientMessage Read(ref PacketReader reader)
    {
        var code = (Code)reader.ReadByte();
        switch (code)
        {
            case Code.JoinLobby: return new JoinLobbyRequest();
            case Code.CreateRoom: return new CreateRoomRequest(reader.ReadByte(), reader.ReadBool());
            case Code.JoinRandomRoom: return new JoinRandomRoomRequest(reader.ReadByte());
            case Code.JoinRoom: return new JoinRoomRequest(reader.ReadString());
            case Code.LeaveRoom: return new LeaveRoomRequest();
            // C# evaluates arguments from left to right, so the bytes are taken in the order
            // Encode wrote them. Reordering a record's parameters would change the decoding
            // without a compile error when the types match.
            case Code.SetRoomFlags: return new SetRoomFlagsRequest(reader.ReadBool(), reader.ReadBool(), reader.ReadBool());
            case Code.SetScene: return new SetSceneRequest(reader.ReadString());
            case Code.RegisterSceneView: return new RegisterSceneViewRequest(reader.ReadInt());
            case Code.Instantiate:
                return new InstantiateRequest(reader.ReadInt(), reader.ReadString(), reader.ReadVector3(),
                    reader.ReadQuaternion(), reader.ReadByte());
            case Code.Rpc:
            {
                int viewId = reader.ReadInt();
                var target = (RpcTarget)reader.ReadByte();
                // A cast from byte to enum accepts any number, so the value is checked here before
                // other code can switch on it.
                if (target is not (RpcTarget.Others or RpcTarget.AllViaServer))
                    throw new MalformedPacketException($"unknown call target {(byte)target}");
                return new RpcRequest(viewId, target, reader.ReadString(), RpcArgumentCodec.Read(ref reader));
            }
            case Code.Transform: return new TransformRequest(reader.ReadInt(), reader.ReadVector3(), reader.ReadQuaternion());
            // Covers 0 and every number above the last code. The exception becomes a false result
            // in TryDecode.
            default: throw new MalformedPacketException($"unknown request code {(byte)code}");
        }
    }
}

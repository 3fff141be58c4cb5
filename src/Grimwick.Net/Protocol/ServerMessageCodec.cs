/*
 * Carries a server message as one code byte followed by its fields in a fixed order, with no field
 * names in between. Encode chooses the layout by the message's type; Read, reached through
 * TryDecode, chooses it by the code byte. The two switches and the paired write and read helpers
 * therefore have to agree on every field and its position. The player and spawn helpers serve both
 * the small event messages and the joined-room snapshot. The class holds no state: the bytes
 * belong to the caller's writer or to the reader passed along by reference.
 */
namespace Grimwick.Net.Protocol;

/// <summary>Turns server messages into bytes and back. Decoding never throws.</summary>
public static class ServerMessageCodec
{
    /// <summary>
    /// The first byte of a message. Values count up from 1 by position, so LobbyJoined is 2 and
    /// RequestLimits is 16. Add new codes at the end: one inserted in the middle renumbers those
    /// after it, and a peer with the old numbering would take one message for another.
    /// </summary>
    private enum Code : byte
    {
        Welcome = 1, LobbyJoined, RoomList, RoomCreated, JoinedRoom, OperationFailed, PlayerJoined, PlayerLeft,
        RoomFlags, SceneChanged, Instantiated, Rpc, Transform, LeftRoom, Warning, RequestLimits,
    }

    /// <summary>
    /// Writes the code ahead of the fields because Read needs it to know what follows. A message
    /// type without a case ends in the exception at the bottom, so a new record needs a code, a
    /// case here and a matching case in Read.
    /// </summary>
    public static void Encode(PacketWriter writer, ServerMessage message)
    {
        // Clears what the writer held, so a caller must be done with the previous message before
        // encoding another into the same writer.
        writer.Reset();
        switch (message)
        {
            case WelcomeMessage m: writer.WriteByte((byte)Code.Welcome); writer.WriteInt(m.PlayerId); break;
            case LobbyJoinedMessage: writer.WriteByte((byte)Code.LobbyJoined); break;
            case RoomListMessage m:
                writer.WriteByte((byte)Code.RoomList);
                // The count goes first because nothing marks the end of the list; an empty lobby
                // is a count of zero and no entries.
                writer.WriteCount(m.Rooms.Length, ushort.MaxValue);
                foreach (var room in m.Rooms)
                {
                    // Both player numbers travel as one byte each, so they have to lie within 0 to
                    // 255.
                    writer.WriteString(room.Name); writer.WriteByte((byte)room.PlayerCount); writer.WriteByte((byte)room.MaxPlayers);
                }
                break;
            case RoomCreatedMessage m: writer.WriteByte((byte)Code.RoomCreated); writer.WriteString(m.RoomName); break;
            case JoinedRoomMessage m: WriteJoinedRoom(writer, m); break;
            case OperationFailedMessage m:
                writer.WriteByte((byte)Code.OperationFailed); writer.WriteByte((byte)m.Operation); writer.WriteString(m.Reason);
                break;
            case PlayerJoinedMessage m: writer.WriteByte((byte)Code.PlayerJoined); WritePlayer(writer, m.Player); break;
            case PlayerLeftMessage m:
                writer.WriteByte((byte)Code.PlayerLeft); writer.WriteInt(m.ActorNumber); writer.WriteInt(m.MasterActor);
                break;
            case RoomFlagsMessage m:
                writer.WriteByte((byte)Code.RoomFlags);
                writer.WriteBool(m.IsOpen); writer.WriteBool(m.IsVisible); writer.WriteBool(m.RemovedFromList);
                break;
            case SceneChangedMessage m: writer.WriteByte((byte)Code.SceneChanged); writer.WriteString(m.SceneName); break;
            case InstantiatedMessage m: writer.WriteByte((byte)Code.Instantiated); WriteSpawn(writer, m.Object); break;
            case RpcMessage m:
                // Sender and view are both ints and differ only by position. The call's target is
                // not sent, since the server has already applied it in choosing the receivers.
                writer.WriteByte((byte)Code.Rpc); writer.WriteInt(m.SenderActor); writer.WriteInt(m.ViewId);
                writer.WriteString(m.Method); RpcArgumentCodec.Write(writer, m.Arguments);
                break;
            case TransformMessage m:
                writer.WriteByte((byte)Code.Transform); writer.WriteInt(m.ViewId);
                writer.WriteVector3(m.Position); writer.WriteQuaternion(m.Rotation);
                break;
            case LeftRoomMessage: writer.WriteByte((byte)Code.LeftRoom); break;
            case WarningMessage m: writer.WriteByte((byte)Code.Warning); writer.WriteString(m.Text); break;
            case RequestLimitsMessage m:
                writer.WriteByte((byte)Code.RequestLimits); writer.WriteInt(m.Burst); writer.WriteInt(m.PerSecond);
                break;
            default: throw new ArgumentException($"no encoding for {message.GetType().Name}");
        }
    }

    /// <summary>
    /// Read reports an unknown code by throwing, so PacketDecoding has to turn that exception into
    /// a false result with an error text.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out ServerMessage? message, out string error) =>
        PacketDecoding.TryDecode(bytes, Read, out message, out error);

    /// <summary>
    /// C# evaluates arguments from left to right, so each constructor call below reads its fields
    /// in the order they are written. Reordering the parameters of a record therefore changes what
    /// is read into which one, and where the types match, as in PlayerLeftMessage, the compiler
    /// does not notice.
    /// </summary>
    private static ServerMessage Read(ref PacketReader reader)
    {
        // The cast accepts any byte; 0 and values above 16 match no case and reach the default
        // branch.
        var code = (Code)reader.ReadByte();
        switch (code)
        {
            case Code.Welcome: return new WelcomeMessage(reader.ReadInt());
            case Code.LobbyJoined: return new LobbyJoinedMessage();
            case Code.RoomList:
            {
                var rooms = new RoomListing[reader.ReadCount(ushort.MaxValue)];
                for (int i = 0; i < rooms.Length; i++)
                    rooms[i] = new RoomListing(reader.ReadString(), reader.ReadByte(), reader.ReadByte());
                return new RoomListMessage(rooms);
            }
            case Code.RoomCreated: return new RoomCreatedMessage(reader.ReadString());
            case Code.JoinedRoom: return ReadJoinedRoom(ref reader);
            // The operation is not checked against the enum, so a byte such as 9 becomes a
            // RoomOperation without a name.
            case Code.OperationFailed: return new OperationFailedMessage((RoomOperation)reader.ReadByte(), reader.ReadString());
            case Code.PlayerJoined: return new PlayerJoinedMessage(ReadPlayer(ref reader));
            case Code.PlayerLeft: return new PlayerLeftMessage(reader.ReadInt(), reader.ReadInt());
            case Code.RoomFlags: return new RoomFlagsMessage(reader.ReadBool(), reader.ReadBool(), reader.ReadBool());
            case Code.SceneChanged: return new SceneChangedMessage(reader.ReadString());
            case Code.Instantiated: return new InstantiatedMessage(ReadSpawn(ref reader));
            case Code.Rpc:
                return new RpcMessage(reader.ReadInt(), reader.ReadInt(), reader.ReadString(), RpcArgumentCodec.Read(ref reader));
            case Code.Transform: return new TransformMessage(reader.ReadInt(), reader.ReadVector3(), reader.ReadQuaternion());
            case Code.LeftRoom: return new LeftRoomMessage();
            case Code.Warning: return new WarningMessage(reader.ReadString());
            case Code.RequestLimits: return new RequestLimitsMessage(reader.ReadInt(), reader.ReadInt());
            default: throw new MalformedPacketException($"unknown message code {(byte)code}");
        }
    }

    /// <summary>
    /// Writes the room's own fields, then three lists, each behind its own count, with the scene
    /// name between the first and the second. With two players, no scene views and one object, the
    /// tail is: 2, two players, scene name, 0, 1, one spawn.
    /// </summary>
    private static void WriteJoinedRoom(PacketWriter writer, JoinedRoomMessage m)
    {
        writer.WriteByte((byte)Code.JoinedRoom);
        writer.WriteString(m.RoomName); writer.WriteByte((byte)m.MaxPlayers);
        writer.WriteBool(m.IsOpen); writer.WriteBool(m.IsVisible); writer.WriteBool(m.RemovedFromList);
        writer.WriteInt(m.LocalActor); writer.WriteInt(m.MasterActor);
        writer.WriteCount(m.Players.Length, ushort.MaxValue);
        foreach (var player in m.Players) WritePlayer(writer, player);
        writer.WriteString(m.SceneName);
        writer.WriteCount(m.SceneViews.Length, ushort.MaxValue);
        foreach (int viewId in m.SceneViews) writer.WriteInt(viewId);
        writer.WriteCount(m.Objects.Length, ushort.MaxValue);
        foreach (var spawned in m.Objects) WriteSpawn(writer, spawned);
    }

    /// <summary>
    /// Reads into locals in wire order, one after another, because the lists need loops that do not
    /// fit into a constructor call. The order of these statements is what must match
    /// WriteJoinedRoom.
    /// </summary>
    private static JoinedRoomMessage ReadJoinedRoom(ref PacketReader reader)
    {
        string name = reader.ReadString();
        int maxPlayers = reader.ReadByte();
        bool isOpen = reader.ReadBool(), isVisible = reader.ReadBool(), removed = reader.ReadBool();
        int localActor = reader.ReadInt(), masterActor = reader.ReadInt();
        var players = new PlayerEntry[reader.ReadCount(ushort.MaxValue)];
        for (int i = 0; i < players.Length; i++) players[i] = ReadPlayer(ref reader);
        string scene = reader.ReadString();
        var sceneViews = new int[reader.ReadCount(ushort.MaxValue)];
        for (int i = 0; i < sceneViews.Length; i++) sceneViews[i] = reader.ReadInt();
        var objects = new SpawnedObject[reader.ReadCount(ushort.MaxValue)];
        for (int i = 0; i < objects.Length; i++) objects[i] = ReadSpawn(ref reader);
        return new JoinedRoomMessage(name, maxPlayers, isOpen, isVisible, removed, localActor, masterActor,
            players, scene, sceneViews, objects);
    }

    /// <summary>
    /// Used for a single arrival and for each player of a snapshot, so a field added here changes
    /// both messages and has to be read in ReadPlayer at the same place.
    /// </summary>
    private static void WritePlayer(PacketWriter writer, PlayerEntry player)
    {
        writer.WriteInt(player.ActorNumber);
        writer.WriteString(player.NickName);
    }

    private static PlayerEntry ReadPlayer(ref PacketReader reader) => new(reader.ReadInt(), reader.ReadString());

    /// <summary>
    /// Shared by the Instantiated message and the snapshot's object list, so an object made before
    /// a player came arrives in the same form as one made later.
    /// </summary>
    private static void WriteSpawn(PacketWriter writer, SpawnedObject spawned)
    {
        writer.WriteInt(spawned.ViewId); writer.WriteInt(spawned.OwnerActor); writer.WriteString(spawned.Template);
        writer.WriteVector3(spawned.Position); writer.WriteQuaternion(spawned.Rotation); writer.WriteByte(spawned.Group);
    }

    /// <summary>
    /// Takes view before owner, as WriteSpawn puts them; both are ints, so a swap would compile and
    /// hand objects to the wrong actor.
    /// </summary>
    private static SpawnedObject ReadSpawn(ref PacketReader reader) =>
        new(reader.ReadInt(), reader.ReadInt(), reader.ReadString(), reader.ReadVector3(), reader.ReadQuaternion(), reader.ReadByte());
}

/*
 * Checks the wire codecs from both ends. Server messages are encoded, decoded and encoded again,
 * and the two byte sequences must match. On the client side, unsendable call arguments must make
 * the encoder throw, and hand-written malformed packets must make the decoder return false with an
 * error naming the problem.
 */
using System.Numerics;
using Grimwick.Net.Protocol;

namespace Grimwick.Net.Tests;

public class WireCodecTests
{
    private static readonly SpawnedObject Spawn = new(1001, 1, "intrudor", new Vector3(1, 2, 3), new Quaternion(0, 0.7071f, 0, 0.7071f), 0);

    /// <summary>
    /// A message takes part in the round-trip test only if it is listed here, so a new kind needs
    /// its own row.
    /// </summary>
    public static TheoryData<ServerMessage> ServerMessages => new()
    {
        new WelcomeMessage(7),
        new LobbyJoinedMessage(),
        new RoomListMessage([new RoomListing("room-1", 1, 2), new RoomListing("room-2", 1, 2)]),
        new RoomCreatedMessage("room-1"),
        new JoinedRoomMessage("room-1", 2, true, false, true, 2, 1, [new PlayerEntry(1, "ann"), new PlayerEntry(2, "bob")],
            "GamePlay", [1, 2], [Spawn]),
        new OperationFailedMessage(RoomOperation.JoinRandom, "no open room"),
        new PlayerJoinedMessage(new PlayerEntry(2, "bob")),
        new PlayerLeftMessage(1, 2),
        new RoomFlagsMessage(false, false, true),
        new SceneChangedMessage("GamePlay"),
        new InstantiatedMessage(Spawn),
        new RpcMessage(2, 1, "SpawnTrapsRemote", ["0,2"]),
        new TransformMessage(1001, Vector3.UnitX, Quaternion.Identity),
        new LeftRoomMessage(),
        new WarningMessage("slow down"),
    };

    [Theory]
    [MemberData(nameof(ServerMessages))]
    public void ServerMessagesSurviveTheRoundTrip(ServerMessage message)
    {
        var writer = new PacketWriter();
        ServerMessageCodec.Encode(writer, message);
        // Copied out before the writer is reused below, so the second encoding cannot alter the
        // expected bytes.
        byte[] first = writer.Written.ToArray();

        Assert.True(ServerMessageCodec.TryDecode(first, out var decoded, out string error), error);
        Assert.Equal(message.GetType(), decoded!.GetType());
        // Passes only if Encode discards what the writer already held; appended output would be
        // longer than the first packet.
        ServerMessageCodec.Encode(writer, decoded);
        Assert.Equal(first, writer.Written.ToArray());
    }

    public static TheoryData<string, object[]> UnsendableArguments => new()
    {
        { "Double", [1.5] },
        { "null", [null!] },
        { "over the 512-byte", [new string('x', 513)] },
        { "17 items", Enumerable.Range(0, 17).Cast<object>().ToArray() },
        { "257 items", [new int[257]] },
    };

    [Theory]
    [MemberData(nameof(UnsendableArguments))]
    public void ArgumentsTheReceiverWouldRefuseAreRefusedWhenWritten(string expectedInMessage, object[] arguments)
    {
        var writer = new PacketWriter();
        var refused = Assert.Throws<ArgumentException>(() =>
            ClientMessageCodec.Encode(writer, new RpcRequest(1, RpcTarget.Others, "Call", arguments)));
        // Only the last word of the expected text is looked for: "over the 512-byte" checks for
        // "512-byte", and both "items" rows check for "items".
        Assert.Contains(expectedInMessage.Split(' ')[^1], refused.Message);
    }

    /// <summary>
    /// In the last row, bytes 0, 0, 192, 127 form a little-endian NaN. The packet stops there, so
    /// the value must be rejected before the rest of the pose is read, or the error would be "ends
    /// early".
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 10, 1, 0, 0, 0, 3 }, "unknown call target")]          // target code 3 does not exist
    [InlineData(new byte[] { 1, 0 }, "trailing")]                                // a lobby request with a byte too many
    [InlineData(new byte[] { 11, 1, 0, 0, 0, 0, 0 }, "ends early")]             // a pose cut short
    [InlineData(new byte[] { 11, 1, 0, 0, 0, 0, 0, 192, 127 }, "non-finite")]   // a pose with NaN in it
    public void DecoderNamesWhatIsWrong(byte[] packet, string expected)
    {
        Assert.False(ClientMessageCodec.TryDecode(packet, out _, out string error));
        Assert.Contains(expected, error);
    }
}

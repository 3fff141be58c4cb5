namespace Grimwick.Net.Protocol;

/// <summary>Raised by <see cref="PacketReader"/> when bytes do not form a valid message.</summary>
public sealed class MalformedPacketException(string message) : Exception(message);

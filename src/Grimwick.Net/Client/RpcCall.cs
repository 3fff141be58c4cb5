namespace Grimwick.Net.Client;

/// <summary>A remote call that arrived; <paramref name="SenderActor"/> is stamped by the server, never by the sender.</summary>
public sealed record RpcCall(int SenderActor, int ViewId, string Method, object[] Arguments);

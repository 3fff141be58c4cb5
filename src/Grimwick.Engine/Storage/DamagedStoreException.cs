namespace Grimwick.Engine.Storage;

/// <summary>The store file opened but failed its integrity check.</summary>
internal sealed class DamagedStoreException(string finding) : Exception($"integrity check: {finding}");

namespace Grimwick.Engine.Storage;

/// <summary>
/// Moves a damaged store file, with its write-ahead log and shared-memory index, aside under a
/// new name beside it, so nothing is deleted and a fresh file can take its place.
/// </summary>
internal static class DamagedFileQuarantine
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>Returns the path the damaged file now has.</summary>
    public static string MoveAside(string path)
    {
        var keptAs = FreeName(path);
        File.Move(path, keptAs);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, keptAs + suffix);
        }
        return keptAs;
    }

    private static string FreeName(string path)
    {
        var stem = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        var candidate = stem;
        for (var n = 2; File.Exists(candidate) || CompanionSuffixes.Any(s => File.Exists(candidate + s)); n++)
            candidate = $"{stem}-{n}";
        return candidate;
    }
}

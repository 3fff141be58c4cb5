namespace Grimwick.Engine.Content;

/// <summary>
/// The folders one content library reads from, in order: packs in front, the main content last.
/// A file is taken from the first folder that has it, so a pack overrides what it carries and
/// leaves everything else to the folders behind it.
/// </summary>
public sealed class ContentRoots
{
    public ContentRoots(params IEnumerable<string> folders)
    {
        Folders = [.. folders.Select(Path.GetFullPath)];
        if (Folders.Count == 0) throw new ArgumentException("content needs at least one folder", nameof(folders));
    }

    public IReadOnlyList<string> Folders { get; }

    /// <summary>The main content, behind every pack.</summary>
    public string Main => Folders[^1];

    /// <summary>These folders with <paramref name="pack"/> in front of them.</summary>
    public ContentRoots WithPack(string pack) => new([pack, .. Folders]);

    /// <summary>The full path of a relative file ('/' separators) in the first folder that has it, or null.</summary>
    public string? Locate(string relativePath)
    {
        foreach (var folder in Folders)
        {
            var full = Path.Combine(folder, relativePath.Replace('/', Path.DirectorySeparatorChar));
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>Where a relative file is read from: the first folder that has it, else where the main content would have it.</summary>
    public string Resolve(string relativePath) =>
        Locate(relativePath) ?? Path.Combine(Main, relativePath.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Every file of a folder in any of the roots (each relative path once), in ordinal order.</summary>
    public IEnumerable<string> Files(string folder, string pattern = "*.json")
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var root in Folders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, pattern, SearchOption.AllDirectories))
                found.Add(Path.GetRelativePath(root, file).Replace('\\', '/'));
        }
        return found;
    }
}

/*
 * Turns a source folder into a published pack: Build reads the description, checks every path,
 * zips and hashes the files, then hashes the finished archive for the manifest. Nothing is written
 * to the output folder until the description and all paths have passed. The manifest is written
 * last, so the archive it names is already in place.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Grimwick.Packs;

/// <summary>
/// Builds a pack from its source folder: every file under it (but its description, pack.json,
/// which gives the name, version and scenes) goes into one archive NAME-VERSION.gwpack, and the
/// manifest NAME.json is written beside it. The same source builds the same bytes.
/// </summary>
public static class PackBuilder
{
    public const string DescriptionFile = "pack.json";

    /// <summary>Every entry carries this time, so a rebuild of unchanged files gives the same checksum.</summary>
    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Lower-case names match the JSON keys, which the serializer compares case-sensitively by
    /// default.
    /// </summary>
    private sealed record Description(string name, int version, List<string> scenes);

    public static PackManifest Build(string sourceFolder, string outputFolder)
    {
        var description = ReadDescription(sourceFolder);
        // Forward slashes and ordinal order make entry names and their sequence independent of
        // platform, culture and file system. Only the top-level description is left out:
        // "sub/pack.json" would be packed.
        var paths = Directory.EnumerateFiles(sourceFolder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(sourceFolder, f).Replace('\\', '/'))
            .Where(p => p != DescriptionFile)
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (var path in paths)
            if (!PackPaths.IsSafeRelative(path)) throw new PackException($"{sourceFolder}: \"{path}\" is not a plain relative path");

        Directory.CreateDirectory(outputFolder);
        var archiveName = PackManifest.ArchiveName(description.name, description.version);
        var archivePath = Path.Combine(outputFolder, archiveName);
        var files = new List<PackFile>();
        // Built under a temporary name, so a failure midway leaves an earlier archive untouched.
        // The block must close before the move, since disposing writes the zip's directory.
        using (var archive = ZipFile.Open(archivePath + ".tmp", ZipArchiveMode.Create))
        {
            foreach (var path in paths)
            {
                var bytes = File.ReadAllBytes(Path.Combine(sourceFolder, path));
                var entry = archive.CreateEntry(path, CompressionLevel.SmallestSize);
                // Has to be set before Open: in Create mode an entry's header can't change once
                // writing has begun.
                entry.LastWriteTime = FixedTime;
                using (var stream = entry.Open()) stream.Write(bytes);
                files.Add(new PackFile(path, bytes.Length, PackHash.Of(new MemoryStream(bytes))));
            }
        }
        File.Move(archivePath + ".tmp", archivePath, overwrite: true);

        // Size and hash describe the closed archive, the values PackDownloader later checks its
        // download against.
        var manifest = new PackManifest(description.name, description.version, archiveName,
            new FileInfo(archivePath).Length, PackHash.OfFile(archivePath), description.scenes, files);
        File.WriteAllText(Path.Combine(outputFolder, PackManifest.PublishedName(description.name)), manifest.ToJson());
        // Returns the manifest as read back by the Parse that PackDownloader also uses.
        return PackManifest.Parse(manifest.ToJson());
    }

    private static Description ReadDescription(string sourceFolder)
    {
        var file = Path.Combine(sourceFolder, DescriptionFile);
        if (!File.Exists(file)) throw new PackException($"{sourceFolder}: no {DescriptionFile} giving the pack's name, version and scenes");
        Description? description;
        try
        {
            description = JsonSerializer.Deserialize<Description>(File.ReadAllText(file));
        }
        catch (JsonException ex)
        {
            // Keeps the text before the first ". ", dropping the path and position the serializer
            // appends.
            throw new PackException($"{file}: {ex.Message.Split(". ")[0]}");
        }
        // A file holding just null gives a null description, and a missing version reads as 0;
        // both are refused here.
        if (description == null || !PackPaths.IsPlainName(description.name) || description.version < 1)
            throw new PackException($"{file}: needs a plain \"name\" and a \"version\" of 1 or more");
        // A missing scenes key leaves null despite the declared type, so it becomes an empty list.
        return description with { scenes = description.scenes ?? [] };
    }
}

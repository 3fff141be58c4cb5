/*
 * Gives PackInstaller and PackManifest small handmade archives and JSON texts, and checks that
 * each mismatch is refused with a message that says why. Archive builds the zip and the manifest
 * from two separate lists, so a test can make them disagree while the sizes and checksums stay
 * right. The theories cover three stages: parsing a manifest, installing an archive, and finding a
 * pack that was installed earlier. All files lie under a scratch root of the test's own, which
 * Dispose deletes.
 */
using System.IO.Compression;
using Grimwick.Packs;

namespace Grimwick.Game.Tests.Packs;

/// <summary>Unpacking only what the manifest lists, inside the pack's folder, and using only packs that still check out.</summary>
public sealed class PackInstallerTests : IDisposable
{
    private readonly string _root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-install-{Guid.NewGuid():N}")).FullName;

    private string PacksFolder => Path.Combine(_root, "save", "packs");

    /// <summary>An archive with the given entries and a manifest that lists <paramref name="listed"/> (with real sizes and checksums for those it holds).</summary>
    private (string archive, PackManifest manifest) Archive(string[] entries, string[] listed)
    {
        var path = Path.Combine(_root, PackManifest.ArchiveName("p", 1));
        // The block has to close the zip before the manifest is made, since the archive's
        // directory is written on closing and its size and checksum are taken from the finished
        // file.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
            foreach (var entry in entries)
            {
                // Disposed within each round, because a zip in create mode allows only one open
                // entry at a time.
                using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
                writer.Write($"content of {entry}");
            }
        var files = listed.Select(p =>
        {
            // Repeats the text written into the zip, so "a.json" gives the 17 bytes of "content of
            // a.json". A listed file that the archive lacks still gets a believable size and
            // checksum, and only its absence is wrong.
            var bytes = System.Text.Encoding.UTF8.GetBytes($"content of {p}");
            return new PackFile(p, bytes.Length, PackHash.Of(new MemoryStream(bytes)));
        }).ToList();
        return (path, new PackManifest("p", 1, PackManifest.ArchiveName("p", 1), new FileInfo(path).Length, PackHash.OfFile(path), [], files));
    }

    /// <summary>
    /// Each row holds the archive's entries, the manifest's list and a part of the expected
    /// message. The first two rows differ in their lists; the others have the same path on both
    /// sides, so only the path itself can be the reason for refusal. Backslashes and a drive prefix
    /// count as leaving the folder too, whatever system the tests run on.
    /// </summary>
    public static TheoryData<string[], string[], string> Mismatches => new()
    {
        { ["a.json", "b.json"], ["a.json"], "does not list" },
        { ["a.json"], ["a.json", "b.json"], "lacks" },
        { ["../escape.json"], ["../escape.json"], "leaves the pack's folder" },
        { ["scenes/../../escape.json"], ["scenes/../../escape.json"], "leaves the pack's folder" },
        { ["/etc/escape.json"], ["/etc/escape.json"], "leaves the pack's folder" },
        { ["a\\..\\..\\escape.json"], ["a\\..\\..\\escape.json"], "leaves the pack's folder" },
        { ["C:escape.json"], ["C:escape.json"], "leaves the pack's folder" },
    };

    [Theory, MemberData(nameof(Mismatches))]
    public void A_manifest_that_does_not_match_its_files_is_refused_and_writes_nothing(string[] entries, string[] listed, string why)
    {
        var (archive, manifest) = Archive(entries, listed);

        // A manifest is checked as it is read, so an unsafe path already fails there.
        var error = Assert.Throws<PackException>(() => new PackInstaller(PacksFolder).Install(archive, PackManifest.Parse(manifest.ToJson())));

        Assert.Contains(why, error.Message);
        Assert.Null(new PackInstaller(PacksFolder).Find("p"));
        // These are folders above the pack's own, where an entry with parent steps in its path
        // could land.
        Assert.False(File.Exists(Path.Combine(_root, "escape.json")));
        Assert.False(File.Exists(Path.Combine(_root, "save", "escape.json")));
        // The pack's folder may be absent or empty, but must hold no half-unpacked version.
        Assert.Empty(Directory.Exists(Path.Combine(PacksFolder, "p")) ? Directory.GetFileSystemEntries(Path.Combine(PacksFolder, "p")) : []);
    }

    /// <summary>
    /// Each row pairs a kind of damage, matched by name in the switch below, with a part of the
    /// reason Find has to log.
    /// </summary>
    public static TheoryData<string, string> Tampering => new()
    {
        { "manifest missing (unpacking never finished)", "never finished" },
        { "file missing", "is missing" },
        { "file changed", "has changed" },
        { "unknown file", "not in its manifest" },
    };

    [Theory, MemberData(nameof(Tampering))]
    public void An_installed_pack_that_no_longer_checks_out_is_not_used(string tampering, string why)
    {
        var (archive, manifest) = Archive(["scenes/a.json", "b.json"], ["scenes/a.json", "b.json"]);
        var installer = new PackInstaller(PacksFolder);
        var folder = installer.Install(archive, manifest);
        // Shows that the pack is accepted while intact, so the null further down comes from the
        // tampering.
        Assert.NotNull(installer.Find("p"));

        switch (tampering)
        {
            // The manifest inside the installed folder is the sign of a completed install; without
            // it Find treats the pack as never finished, even though its other files are all
            // there.
            case "manifest missing (unpacking never finished)": File.Delete(Path.Combine(folder, PackManifest.FileName)); break;
            case "file missing": File.Delete(Path.Combine(folder, "b.json")); break;
            // Only the case of the last letter differs, so the length stays at 17 bytes and just
            // the checksum gives the change away.
            case "file changed": File.WriteAllText(Path.Combine(folder, "b.json"), "content of b.jsoN"); break;
            // Stands for the "unknown file" row: the listed files are intact, and one extra file
            // is enough to reject the pack.
            default: File.WriteAllText(Path.Combine(folder, "scenes", "extra.json"), "{}"); break;
        }
        var log = new List<string>();

        Assert.Null(installer.Find("p", log.Add));
        // Assert.Single returns the only element, so this asks for exactly one logged line and for
        // the reason in it.
        Assert.Contains(why, Assert.Single(log));
    }

    /// <summary>
    /// The rules at stake: readable JSON, a version above 0, a plain name, a file called
    /// name-version.gwpack, a checksum of 64 hex digits, and scenes that are among the files. The
    /// version, name and file rows also carry the bad checksum "x", yet their message must still
    /// name their own problem.
    /// </summary>
    [Theory]
    [InlineData("", "not readable")]
    [InlineData("""{ "name": "p", "version": 0, "file": "p-0.gwpack", "size": 1, "sha256": "x", "scenes": [], "files": [] }""", "version 0")]
    [InlineData("""{ "name": "../p", "version": 1, "file": "p-1.gwpack", "size": 1, "sha256": "x", "scenes": [], "files": [] }""", "not a plain name")]
    [InlineData("""{ "name": "p", "version": 1, "file": "other.zip", "size": 1, "sha256": "x", "scenes": [], "files": [] }""", "is not p-1.gwpack")]
    [InlineData("""{ "name": "p", "version": 1, "file": "p-1.gwpack", "size": 1, "sha256": "x", "scenes": [], "files": [] }""", "64 hex digits")]
    [InlineData("""{ "name": "p", "version": 1, "file": "p-1.gwpack", "size": 1, "sha256": "0000000000000000000000000000000000000000000000000000000000000000", "scenes": ["s.json"], "files": [{ "path": "a.json", "size": 1, "sha256": "0000000000000000000000000000000000000000000000000000000000000000" }] }""", "is not one of its files")]
    public void A_broken_manifest_is_refused_with_what_is_wrong(string json, string why)
    {
        Assert.Contains(why, Assert.Throws<PackException>(() => PackManifest.Parse(json)).Message);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}

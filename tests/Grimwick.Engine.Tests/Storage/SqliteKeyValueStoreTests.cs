/*
 * Checks what the SQLite store does with its file on disk: values outlast a reopen, a damaged file
 * is moved aside in favour of a fresh store, and an unusable path fails without touching anything.
 * Each test works in its own temporary folder. The damage tests close the store, spoil the file
 * directly, then open the store again and look at the files left behind.
 */
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Grimwick.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string StorePath => Path.Combine(_folder.Path, SqliteKeyValueStore.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_closing_and_reopening()
    {
        // The block closes the store before the second one opens, so the values read below must
        // come from the file.
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            store.SetInt("coins", 250);
            store.SetFloat("volume", 0.75f);
            store.SetString("name", "Pip");
        }

        using var reopened = SqliteKeyValueStore.Open(_folder.Path);
        Assert.Equal(250, reopened.GetInt("coins", 0));
        Assert.Equal(0.75f, reopened.GetFloat("volume", 0));
        Assert.Equal("Pip", reopened.GetString("name", ""));
    }

    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "not a database at all", path => File.WriteAllText(path, "these are not the bytes of a database, just a text file") },
        { "a data page overwritten", OverwriteSecondPage },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts(string damage, Action<string> inflict)
    {
        using (var store = SqliteKeyValueStore.Open(_folder.Path))
        {
            // 500 values of 40 characters are at least 20,000 bytes, enough to spread past the
            // first page, so there is a second page with data to overwrite.
            for (var i = 0; i < 500; i++) store.SetString("key" + i, new string('x', 40));
        }
        inflict(StorePath);
        // Taken after the damage and before the reopen, to prove below that the file set aside is
        // unchanged byte for byte.
        var damagedBytes = File.ReadAllBytes(StorePath);

        var logged = new List<string>();
        // Keeps only lines that name this test's own path, so log lines about other stores do not
        // upset the single-line check.
        using (Log.Attach(line => { if (line.Contains(StorePath)) logged.Add(line); }))
        using (var fresh = SqliteKeyValueStore.Open(_folder.Path))
        {
            Assert.False(fresh.HasKey("key0"), damage);
            fresh.SetInt("after", 1);
            Assert.Equal(1, fresh.GetInt("after", 0));
        }

        var keptAside = Assert.Single(Directory.GetFiles(_folder.Path, SqliteKeyValueStore.FileName + ".damaged-*"));
        Assert.Equal(damagedBytes, File.ReadAllBytes(keptAside));
        var line = Assert.Single(logged);
        Assert.Contains("damaged", line);
        Assert.Contains(keptAside, line);
    }

    [Fact]
    public void A_second_damage_is_kept_beside_the_first_under_another_name()
    {
        File.WriteAllText(StorePath, "garbage one");
        SqliteKeyValueStore.Open(_folder.Path).Dispose();
        File.WriteAllText(StorePath, "garbage two");
        SqliteKeyValueStore.Open(_folder.Path).Dispose();

        var kept = Directory.GetFiles(_folder.Path, SqliteKeyValueStore.FileName + ".damaged-*").Select(File.ReadAllText);
        // Sorted because the directory listing promises no order. Both texts must be there, so the
        // second file may not replace the first.
        Assert.Equal(["garbage one", "garbage two"], kept.Order());
    }

    [Fact]
    public void A_store_that_cannot_be_opened_fails_clearly_and_moves_nothing()
    {
        // A plain file stands where the folder should be, so no store can be created under it.
        // This is not damage, and the listing below must show no file moved or added.
        var notAFolder = Path.Combine(_folder.Path, "plain-file");
        File.WriteAllText(notAFolder, "keep me");

        var failure = Assert.Throws<IOException>(() => SqliteKeyValueStore.Open(notAFolder));

        Assert.Contains(notAFolder, failure.Message);
        Assert.Equal("keep me", File.ReadAllText(notAFolder));
        Assert.Equal([notAFolder], Directory.GetFiles(_folder.Path));
    }

    /// <summary>Fills the second page (the first after the schema) with junk, as a bad disk sector would.</summary>
    private static void OverwriteSecondPage(string path)
    {
        int pageSize;
        // Without pooling, disposing the connection really closes the file, so nothing holds it
        // when it is overwritten below.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA page_size";
            pageSize = Convert.ToInt32(command.ExecuteScalar());
        }
        using var file = File.OpenWrite(path);
        // Pages lie back to back, so the second begins one page size in; with 4096-byte pages the
        // junk covers bytes 4096 to 8191. OpenWrite does not truncate, which leaves the first page
        // and its header intact.
        file.Position = pageSize;
        file.Write(Enumerable.Repeat((byte)0xA5, pageSize).ToArray());
    }
}

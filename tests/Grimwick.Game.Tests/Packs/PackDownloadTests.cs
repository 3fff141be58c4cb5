/*
 * Fetches a small pack through a PackDownloader over real HTTP and checks the outcome, the
 * installed folder, the download folder and the log. Each test has its own PackServerFixture,
 * whose constructor builds version 1, and InitializeAsync starts its server before the test body
 * runs. The tests then vary what the downloader meets: a relay that cuts the transfer, a damaged
 * archive, a newer build or a port where nothing listens.
 */
using Grimwick.Packs;

namespace Grimwick.Game.Tests.Packs;

/// <summary>Downloading a pack from a real content server on loopback into a save folder.</summary>
public sealed class PackDownloadTests : IAsyncLifetime
{
    private readonly PackServerFixture _packs = new();

    public Task InitializeAsync() => _packs.StartServerAsync();

    public async Task DisposeAsync() => await _packs.DisposeAsync();

    [Fact]
    public async Task A_fresh_download_is_verified_installed_and_leaves_no_temporary_file()
    {
        var progress = new List<float>();
        var result = await _packs.Downloader(_packs.Server!.Address).FetchAsync(PackServerFixture.Name, progress.Add);

        Assert.Equal(PackFetchOutcome.Installed, result.Outcome);
        // Packs are stored by name and then version, here packs/testpack/1, which lets two
        // versions lie side by side.
        Assert.Equal(Path.Combine(_packs.SaveFolder, "packs", PackServerFixture.Name, "1"), result.Pack!.Folder);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_packs.Source, "noise.bin")), File.ReadAllBytes(Path.Combine(result.Pack.Folder, "noise.bin")));
        Assert.NotNull(_packs.Installer.Find(PackServerFixture.Name));
        Assert.Empty(_packs.LeftInDownloads);
        Assert.Equal(1f, progress[^1]);
        // Equal to its sorted copy means that progress never went back, though it may repeat a
        // value.
        Assert.Equal(progress.Order(), progress);
    }

    [Fact]
    public async Task A_second_fetch_of_the_same_version_transfers_nothing()
    {
        var downloader = _packs.Downloader(_packs.Server!.Address);
        await downloader.FetchAsync(PackServerFixture.Name);
        // Forgets the requests of the first fetch, so only the second one is judged.
        _packs.Requests.Clear();

        var again = await downloader.FetchAsync(PackServerFixture.Name);

        Assert.Equal(PackFetchOutcome.Cached, again.Outcome);
        Assert.DoesNotContain(_packs.Manifest.file, _packs.Requests);
    }

    [Fact]
    public async Task A_transfer_cut_halfway_is_resumed_by_a_range_request()
    {
        // The relay stands between downloader and server and is told to break the archive's
        // transfer at half its size.
        using var relay = new CuttingRelay(_packs.Server!.Address, _packs.Manifest.file, _packs.Manifest.size / 2);

        var result = await _packs.Downloader(relay.Address).FetchAsync(PackServerFixture.Name);

        Assert.Equal(PackFetchOutcome.Installed, result.Outcome);
        Assert.Equal(1, relay.Cuts);
        // The first request has an empty range and asks for the whole file; the second one
        // continues it.
        Assert.Equal(2, relay.RangeHeaders.Count);
        Assert.Equal("", relay.RangeHeaders[0]);
        // Takes the start offset out of the header: "bytes=100000-" is split at the equals sign
        // and loses its dash, leaving 100000.
        var resumedFrom = long.Parse(relay.RangeHeaders[1].Split('=')[1].TrimEnd('-'));
        // The resume point cannot lie past the cut, but may lie before it, as bytes still under
        // way when the connection broke can be lost. For an archive of 210,000 bytes the allowed
        // range is 70,000 to 105,000.
        Assert.InRange(resumedFrom, _packs.Manifest.size / 3, _packs.Manifest.size / 2);
        Assert.Contains(_packs.Log, l => l.Contains("transfer broke off"));
    }

    public static TheoryData<string> Damages => new() { "flipped byte", "truncated" };

    [Theory, MemberData(nameof(Damages))]
    public async Task A_damaged_file_is_refused_deleted_and_logged_once(string damage)
    {
        var bytes = File.ReadAllBytes(_packs.ServedArchive);
        // The flipped bit leaves the size right and the checksum wrong, while the cut to three
        // quarters already makes the size wrong. The served manifest is not rebuilt, so it still
        // describes the undamaged file.
        if (damage == "flipped byte") bytes[bytes.Length / 2] ^= 0x40;
        else bytes = bytes[..(bytes.Length * 3 / 4)];
        File.WriteAllBytes(_packs.ServedArchive, bytes);

        var result = await _packs.Downloader(_packs.Server!.Address).FetchAsync(PackServerFixture.Name);

        Assert.Equal(PackFetchOutcome.Refused, result.Outcome);
        Assert.Null(_packs.Installer.Find(PackServerFixture.Name));
        Assert.Empty(_packs.LeftInDownloads);
        // Exactly one such line is expected, so a refused file must not be reported again by a
        // repeated attempt.
        Assert.Single(_packs.Log, l => l.Contains("refused and deleted"));
    }

    [Fact]
    public async Task A_newer_version_is_installed_beside_the_old_one_which_goes_once_the_new_one_is_in_use()
    {
        var downloader = _packs.Downloader(_packs.Server!.Address);
        await downloader.FetchAsync(PackServerFixture.Name);
        // Remembered now, because Find returns the newer version once that is installed.
        var old = _packs.Installer.Find(PackServerFixture.Name)!.Folder;
        // Writes version 2 into the folder the running server already serves, so the same
        // downloader meets it on its next fetch.
        _packs.Build(2);

        var result = await downloader.FetchAsync(PackServerFixture.Name);

        Assert.Equal(PackFetchOutcome.Installed, result.Outcome);
        var newest = _packs.Installer.Find(PackServerFixture.Name)!;
        Assert.Equal(2, newest.Manifest.version);
        Assert.Contains("Version2", File.ReadAllText(Path.Combine(result.Pack!.Folder, "scenes", "Test.json")));
        Assert.True(Directory.Exists(old), "a running game may still read the version it started with");

        // Fetching alone leaves the old version on disk; it goes only with this separate call,
        // which names the pack to keep.
        _packs.Installer.RemoveAllBut(newest);
        Assert.False(Directory.Exists(old));
        Assert.Equal(2, _packs.Installer.Find(PackServerFixture.Name)!.Manifest.version);
    }

    [Fact]
    public async Task Offline_counts_as_offline_and_a_retry_once_the_server_answers_installs()
    {
        var port = PackServerFixture.FreePort();
        // The address is fixed in the downloader, so the server has to come up on this very port
        // for the retry to reach it.
        var downloader = _packs.Downloader(new Uri($"http://127.0.0.1:{port}/"));

        Assert.Equal(PackFetchOutcome.Offline, (await downloader.FetchAsync(PackServerFixture.Name)).Outcome);
        Assert.Null(_packs.Installer.Find(PackServerFixture.Name));

        // Stops the server started in InitializeAsync on another port first; starting a second one
        // would overwrite the fixture's only reference to it, and it would never be disposed.
        await _packs.StopServerAsync();
        await _packs.StartServerAsync(port);
        Assert.Equal(PackFetchOutcome.Installed, (await downloader.FetchAsync(PackServerFixture.Name)).Outcome);
    }

    /// <summary>
    /// Each path must end in 404. In the first, %2F is an encoded slash: the request stays a single
    /// segment, but decoded it reads ../save/secret.json and would leave the served folder. The
    /// others are a name with a leading dot, an empty name and a file that does not exist.
    /// </summary>
    [Theory]
    [InlineData("/packs/..%2Fsave%2Fsecret.json")]
    [InlineData("/packs/.hidden")]
    [InlineData("/packs/")]
    [InlineData("/packs/missing.json")]
    public async Task The_server_serves_only_plain_file_names_of_its_folder(string path)
    {
        var response = await _packs.Http.GetAsync(new Uri(_packs.Server!.Address, path));
        Assert.Equal(System.Net.HttpStatusCode.NotFound, response.StatusCode);
    }
}

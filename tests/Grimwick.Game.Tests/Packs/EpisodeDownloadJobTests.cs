/*
 * Steps an EpisodeDownloadJob frame by frame against a ContentServer on loopback and checks its
 * state, its progress and what reaches the world's content. InitializeAsync builds the pack and
 * picks a port but leaves the server off, so each test decides when it begins to answer. Job
 * registers an EpisodePacks for that port and creates the job, and StepUntilFinished then runs
 * frames until the state leaves Downloading. The server's request log tells a cached start from a
 * real transfer.
 */
using System.Net;
using Grimwick.Engine.Content;
using Grimwick.Game.Core;
using Grimwick.Game.Menu;
using Grimwick.Game.Services.Packs;
using Grimwick.Packs;

namespace Grimwick.Game.Tests.Packs;

/// <summary>
/// The downloadable episode as the menu's card drives it, over a real content server serving the
/// episode's pack built from its source: the progress, the install into the world's content, the
/// cached start and the offline retry.
/// </summary>
public sealed class EpisodeDownloadJobTests : Tests.Menu.MenuFixture, IAsyncLifetime
{
    private const string Pack = "episode3";

    private readonly string _root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-job-{Guid.NewGuid():N}")).FullName;
    /// <summary>
    /// Filled by the server's callback; a test clears it to look at the requests of one phase
    /// alone.
    /// </summary>
    private readonly List<string> _requests = [];
    private ContentServer? _server;
    private EpisodePacks? _packs;
    private int _port;

    private string Served => Path.Combine(_root, "served");

    public async Task InitializeAsync()
    {
        PackBuilder.Build(Path.Combine(ContentPaths.Root, "packs", Pack), Served);
        // The port is fixed before a server exists because Job writes it into the address, and the
        // offline test needs that address to stay valid when the server comes up later.
        _port = PackServerFixture.FreePort();
        await Task.CompletedTask;
    }

    private async Task StartServerAsync() => _server = await ContentServer.StartAsync(Served, IPAddress.Loopback, _port, _requests.Add);

    private EpisodeDownloadJob Job()
    {
        // With builtPacks null the service has no packs of its own to serve, so only the server
        // started by the test can answer.
        _packs = new EpisodePacks(GameApp.CreateContentLibrary(), Path.Combine(_root, "save"), new Uri($"http://127.0.0.1:{_port}/"), builtPacks: null, _ => { });
        World.SetService(_packs);
        return EpisodeDownloadJob.For(World, Pack)!;
    }

    /// <summary>
    /// Also false when the world's source is not a ContentLibrary.
    /// </summary>
    private bool EpisodeSceneInContent => World.Scenes.Source is ContentLibrary content && content.Contains(Constant.SCENE.GamePlayEpisode3);

    /// <summary>Steps frames until the job has finished, with a generous real-time bound for the socket; returns the progress seen each frame.</summary>
    private List<float> StepUntilFinished(IEpisodeDownload job)
    {
        var seen = new List<float>();
        // Frames pass much faster than real time, so every tenth one sleeps to give the socket a
        // chance: 6000 frames hold 600 sleeps of at least a millisecond each.
        for (var frame = 0; frame < 6000 && job.State == EpisodeDownloadState.Downloading; frame++)
        {
            StepFrames(1);
            seen.Add(job.Progress);
            if (frame % 10 == 0) Thread.Sleep(1);
        }
        // Running out of frames fails here, not in a later and less telling assertion.
        Assert.NotEqual(EpisodeDownloadState.Downloading, job.State);
        return seen;
    }

    [Fact]
    public async Task A_download_moves_forward_only_then_puts_the_episode_in_the_games_content()
    {
        await StartServerAsync();
        var job = Job();
        // The plain game content lacks the scene, so finding it afterwards can only come from the
        // install.
        Assert.False(EpisodeSceneInContent);

        job.Start();
        var progress = StepUntilFinished(job);

        Assert.Equal(EpisodeDownloadState.Completed, job.State);
        // Comparing the list with its sorted copy allows equal neighbours but no step back: 0,
        // 0.4, 0.4, 1 passes, while 0.4, 0.3 fails.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, job.Progress);
        Assert.False(job.WasCached);
        Assert.True(EpisodeSceneInContent);
        Assert.True(PreferenceManager.GetEP3Downloaded());
        var bundle = EpisodePacks.BundleName(Pack);
        Assert.Equal($"http://127.0.0.1:{_port}/packs/{Pack}.json", Store.GetString(PreferenceKeys.PackLink(bundle), ""));
        Assert.Equal(1, Store.GetInt(PreferenceKeys.PackVersion(bundle), 0));
    }

    [Fact]
    public async Task A_start_with_the_servers_version_installed_transfers_nothing()
    {
        await StartServerAsync();
        var first = Job();
        first.Start();
        StepUntilFinished(first);
        // Drops the first download's requests, so the check below sees only those of the second
        // start.
        _requests.Clear();

        // The next start of the game: a new download of the same save, the content without the pack.
        var again = new EpisodeDownloadJob(World, _packs!, Pack);
        // Replacing the source takes away the pack the first job put in, so the scene found at the
        // end shows that a cached start installs it into the content again.
        World.Scenes.Source = GameApp.CreateContentLibrary();
        again.Start();
        StepUntilFinished(again);

        Assert.Equal(EpisodeDownloadState.Completed, again.State);
        Assert.True(again.WasCached);
        // Only the archive must not be asked for; a request for the manifest is allowed, as the
        // versions have to be compared.
        Assert.DoesNotContain(_requests, r => r.EndsWith(".gwpack", StringComparison.Ordinal));
        Assert.True(EpisodeSceneInContent);
    }

    [Fact]
    public async Task Offline_says_so_and_a_retry_once_the_server_answers_downloads()
    {
        // No server has been started yet, so the connection to the chosen port fails.
        var job = Job();
        job.Start();
        StepUntilFinished(job);
        Assert.Equal(EpisodeDownloadState.Offline, job.State);
        Assert.Contains("No connection", job.Problem);
        Assert.False(PreferenceManager.GetEP3Downloaded());

        await StartServerAsync();
        // The same job object is started again, so Start has to work from the Offline state and
        // clear the earlier problem text.
        job.Start();
        StepUntilFinished(job);
        Assert.Equal(EpisodeDownloadState.Completed, job.State);
        Assert.Equal("", job.Problem);
    }

    [Fact]
    public async Task The_menu_card_downloads_the_episode_says_so_half_a_second_later_and_opens_its_grid_with_the_levels_the_pack_brings()
    {
        await StartServerAsync();
        var job = Job();
        // Set before the menu opens, so that the tap on the card drives this job and the test can
        // step it.
        EpisodeDownload.Current = job;
        OpenMenu();

        Menu.Episode3Tap();
        StepUntilFinished(job);
        // Gives the menu two frames to take over the finished state before its bar is read.
        StepFrames(2);
        Assert.Equal(1f, Menu.progressBar!.fillAmount);
        Assert.False(Menu.downloadCompletePopup!.ActiveSelf);
        // After this step about 0.3 seconds have passed, short of the half second; the next one
        // brings it to about 0.6, so the popup has to appear between the two checks.
        StepSeconds(0.3);
        Assert.False(Menu.downloadCompletePopup.ActiveSelf);
        StepSeconds(0.3);
        Assert.True(Menu.downloadCompletePopup.ActiveSelf);
        Assert.False(Menu.DwnObj!.ActiveSelf);

        Menu.OpenDownloadedEpisode();
        var grid = Menu.CurrentGrid!;
        Assert.Equal(3, grid.Episode.episode);
        Assert.True(grid.Episode.HasLevel(1));
        // Levels count from 1, so levelCount is itself the number of the last level; checking both
        // ends shows that the pack brought the range.
        Assert.True(grid.Episode.HasLevel(grid.Episode.levelCount));
        Assert.True(grid.Root.ActiveSelf);
    }

    public async Task DisposeAsync()
    {
        // The service goes first, then the server, and the folder both work in goes last. The
        // server is null when a test fails before starting it.
        _packs?.Dispose();
        if (_server != null) await _server.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }
}

/*
 * Steps a ContentDownloader frame by frame against a pack server on loopback and checks what its
 * bar and two panels show. Each test calls Open, which builds the card and registers the pack
 * service, and then waits with StepUntil, because the transfer runs in real time beside the
 * stepped frames. Two tests start the server before Open; the offline one opens the view on an
 * unused port and starts the server there later.
 */
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services.Packs;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Packs;

/// <summary>The menu's download view over a real content server: the bar, the completion panel, the retry panel.</summary>
public sealed class ContentDownloaderTests : GameFixture, IAsyncLifetime
{
    private readonly PackServerFixture _packs = new();
    /// <summary>
    /// This and the fields below are filled by Open, so a test must call it before StepUntil, which
    /// reads the bar.
    /// </summary>
    private ContentDownloader _downloader = null!;
    private Image _bar = null!;
    private SceneObject _complete = null!, _retry = null!;
    private EpisodePacks _episodePacks = null!;

    /// <summary>
    /// Nothing needs preparing ahead of a test; the interface is there for its awaited
    /// DisposeAsync.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    private void Open(Uri server)
    {
        _episodePacks = new EpisodePacks(GameApp.CreateContentLibrary(), _packs.SaveFolder, server, builtPacks: null, _packs.Log.Add);
        // The service is registered before the component is added, and the component's own fields
        // are set before the first frame is stepped at the end.
        World.SetService(_episodePacks);
        var card = World.CreateObject("Card");
        _bar = World.CreateObject("Bar", card.Transform).AddComponent<Image>();
        _bar.fillAmount = 0f;
        _complete = World.CreateObject("Complete", card.Transform);
        _retry = World.CreateObject("Retry", card.Transform);
        _downloader = card.AddComponent<ContentDownloader>();
        _downloader.pack = PackServerFixture.Name;
        _downloader.progressBar = _bar;
        _downloader.downloadCompletePopup = _complete;
        _downloader.retrypanel = _retry;
        StepFrames(1);
    }

    /// <summary>Steps frames until the condition holds, with a generous real-time bound for the socket; returns the fills seen on the way.</summary>
    private List<float> StepUntil(Func<bool> done)
    {
        // The condition is checked before each step, so one that already holds returns an empty
        // list. The short sleep on every tenth frame gives the transfer real time, up to 600
        // sleeps in 6000 frames.
        var fills = new List<float>();
        for (var frame = 0; frame < 6000 && !done(); frame++)
        {
            StepFrames(1);
            fills.Add(_bar.fillAmount);
            if (frame % 10 == 0) Thread.Sleep(1);
        }
        Assert.True(done(), "the download view did not get there in time");
        return fills;
    }

    [Fact]
    public async Task A_download_fills_the_bar_without_moving_back_and_shows_the_panel_half_a_second_after_it_is_full()
    {
        Open(await _packs.StartServerAsync());
        _downloader.DownloadScene();

        var fills = StepUntil(() => _bar.fillAmount >= 1f);
        var full = World.Clock.UnscaledTime;
        // Equal to its own sorted copy means the bar never fell: 0, 0.4, 0.4, 1 passes, and 0.5
        // followed by 0.4 would not.
        Assert.Equal(fills.Order(), fills);
        Assert.False(_complete.ActiveSelf);
        StepUntil(() => _complete.ActiveSelf);

        // Measured on the game's unscaled clock from the frame that filled the bar. The margins
        // allow for the panel appearing on a whole frame and not at the exact moment.
        Assert.InRange(World.Clock.UnscaledTime - full, ContentDownloader.CompletePanelDelay - 0.02f, ContentDownloader.CompletePanelDelay + 0.05f);
        Assert.False(_retry.ActiveSelf);
        Assert.True(PreferenceManager.GetEP3Downloaded());
        Assert.NotNull(_episodePacks.Installer.Find(PackServerFixture.Name));
    }

    [Fact]
    public async Task A_cached_start_shows_neither_progress_nor_the_completion_panel()
    {
        var server = await _packs.StartServerAsync();
        // The pack is fetched and the flag set before the view exists, so the view finds both in
        // place; this test does not call DownloadScene.
        await _packs.Downloader(server).FetchAsync(PackServerFixture.Name);
        PreferenceManager.SetEP3Downloaded(1);
        Open(server);

        // Job is read without a null check below, so the delay after which the view makes its own
        // check has to pass first.
        StepSeconds(ContentDownloader.CachedCheckDelay + 0.1);
        StepUntil(() => _downloader.Job!.State == PackDownloadState.Cached);
        // One more second is longer than the completion panel's delay, so a panel that was wrongly
        // scheduled would have shown by now.
        StepSeconds(1);

        Assert.Equal(0f, _bar.fillAmount);
        Assert.False(_complete.ActiveSelf);
        Assert.False(_retry.ActiveSelf);
    }

    [Fact]
    public async Task Offline_shows_the_retry_panel_and_its_button_downloads_once_the_server_answers()
    {
        // Nothing listens on this port until the server is started on it below.
        var port = PackServerFixture.FreePort();
        Open(new Uri($"http://127.0.0.1:{port}/"));
        _downloader.DownloadScene();

        StepUntil(() => _retry.ActiveSelf);
        Assert.False(_complete.ActiveSelf);
        Assert.False(PreferenceManager.GetEP3Downloaded());

        // It must be the same port, because the view keeps the address it was given in Open.
        await _packs.StartServerAsync(port);
        _downloader.retryButton();
        // The press hides the panel at once, before any frame is stepped.
        Assert.False(_retry.ActiveSelf);
        StepUntil(() => _complete.ActiveSelf);
    }

    public async Task DisposeAsync()
    {
        // Null when a test fails before it reaches Open. The service is disposed before the server
        // fixture it downloads from.
        _episodePacks?.Dispose();
        await _packs.DisposeAsync();
    }
}

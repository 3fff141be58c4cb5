using System.Net;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Packs;

namespace Grimwick.Game.Services.Packs;

/// <summary>
/// The game's downloaded content: the packs installed in the save folder (packs/NAME/VERSION/), put
/// in front of the main content, and their download from the content server. When the configured
/// server is on this machine and does not answer, one is started inside the process serving the
/// packs built with the game, so a plain start can download an episode with no set-up.
/// </summary>
public sealed class EpisodePacks : IDisposable
{
    public static readonly Uri DefaultServer = new("http://127.0.0.1:5056/");

    /// <summary>The packs built with the game, beside its executable.</summary>
    public static string BuiltPacksFolder => Path.Combine(AppContext.BaseDirectory, "packs");

    private readonly ContentLibrary _mainContent;
    private readonly string? _builtPacks;
    private readonly Action<string> _log;
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private readonly SemaphoreSlim _serverStart = new(1, 1);
    private ContentServer? _embedded;

    /// <param name="mainContent">The content installed with the game.</param>
    /// <param name="dataFolder">The save folder; packs are installed and downloaded under it.</param>
    /// <param name="server">The content server.</param>
    /// <param name="builtPacks">What a server started here serves; null never starts one.</param>
    public EpisodePacks(ContentLibrary mainContent, string dataFolder, Uri server, string? builtPacks, Action<string> log)
    {
        _mainContent = mainContent;
        _builtPacks = builtPacks;
        _log = log;
        Installer = new PackInstaller(Path.Combine(dataFolder, "packs"));
        Downloader = new PackDownloader(_http, server, Path.Combine(dataFolder, "downloads"), Installer, log);
    }

    public PackInstaller Installer { get; }
    public PackDownloader Downloader { get; }

    /// <summary>The address a server started here listens on, when one was needed.</summary>
    public Uri? EmbeddedServer => _embedded?.Address;

    /// <summary>The packs of a world's game, when it has them.</summary>
    public static EpisodePacks? Of(World world) => world.TryGetService<EpisodePacks>();

    /// <summary>The stored name of a pack's download keys, after the bundle name pattern folder/content_scene_platform.</summary>
    public static string BundleName(string pack) => string.Format("{0}/{1}{2}_{3}", pack, "content", "_scene", "Desktop");

    /// <summary>The main content with the named packs that are installed and check out in front of it.</summary>
    public ContentLibrary ContentWith(IEnumerable<string> packs)
    {
        var content = _mainContent;
        foreach (var name in packs.Distinct())
            if (Installer.Find(name, _log) is { } installed) content = content.WithPack(installed.Folder);
        return content;
    }

    /// <summary>
    /// The content the game starts with: the newest installed version of each pack in front (the
    /// versions it replaces are removed now that nothing reads them).
    /// </summary>
    public ContentLibrary StartingContent(IEnumerable<string> packs)
    {
        foreach (var name in packs.Distinct())
            if (Installer.Find(name, _log) is { } installed) Installer.RemoveAllBut(installed);
        return ContentWith(packs);
    }

    public bool IsInstalled(string pack) => Installer.Find(pack, _log) != null;

    /// <summary>Fetches a pack, starting the server here first when the configured one is local and silent.</summary>
    public async Task<PackFetchResult> FetchAsync(string pack, Action<float>? progress, CancellationToken cancel = default)
    {
        await EnsureServerAsync(cancel);
        return await Downloader.FetchAsync(pack, progress, cancel);
    }

    /// <summary>Stores what the saves keep of an installed pack: its manifest's address and version.</summary>
    public void Remember(InstalledPack pack)
    {
        var bundle = BundleName(pack.Manifest.name);
        PreferenceManager.Store.SetString(PreferenceKeys.PackLink(bundle), Downloader.ManifestAddress(pack.Manifest.name).ToString());
        PreferenceManager.Store.SetInt(PreferenceKeys.PackVersion(bundle), pack.Manifest.version);
    }

    private async Task EnsureServerAsync(CancellationToken cancel)
    {
        var server = Downloader.Server;
        if (_builtPacks == null || !Directory.Exists(_builtPacks) || !IPAddress.TryParse(server.Host, out var address) || !IPAddress.IsLoopback(address)) return;
        await _serverStart.WaitAsync(cancel);
        try
        {
            if (_embedded != null || await Downloader.IsReachableAsync(cancel)) return;
            _embedded = await ContentServer.StartAsync(_builtPacks, address, server.Port);
            _log($"content server started here on {_embedded.Address}");
        }
        catch (IOException ex)
        {
            _log($"content server could not start on {server}: {ex.Message}");
        }
        finally
        {
            _serverStart.Release();
        }
    }

    public void Dispose()
    {
        _embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _embedded = null;
        _http.Dispose();
        _serverStart.Dispose();
    }
}

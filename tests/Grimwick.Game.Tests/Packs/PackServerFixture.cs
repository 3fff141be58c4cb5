using System.Net;
using Grimwick.Packs;

namespace Grimwick.Game.Tests.Packs;

/// <summary>
/// A small pack built from a scratch source folder, a real content server serving it on loopback,
/// and a save folder to download it into. The pack holds an incompressible file, so a transfer cut
/// halfway really is half the bytes.
/// </summary>
public sealed class PackServerFixture : IAsyncDisposable
{
    public const string Name = "testpack";

    private readonly string _root = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-packs-{Guid.NewGuid():N}")).FullName;

    public PackServerFixture() => Manifest = Build(1);

    public string Source => Path.Combine(_root, "source");
    public string Served => Path.Combine(_root, "served");
    public string SaveFolder => Path.Combine(_root, "save");
    public PackManifest Manifest { get; private set; }
    public ContentServer? Server { get; private set; }
    public List<string> Requests { get; } = [];
    public List<string> Log { get; } = [];
    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(20) };
    public PackInstaller Installer => new(Path.Combine(SaveFolder, "packs"));

    /// <summary>Builds version <paramref name="version"/> of the pack into the served folder.</summary>
    public PackManifest Build(int version)
    {
        Directory.CreateDirectory(Path.Combine(Source, "scenes"));
        File.WriteAllText(Path.Combine(Source, "pack.json"), $$"""{ "name": "{{Name}}", "version": {{version}}, "scenes": ["scenes/Test.json"] }""");
        File.WriteAllText(Path.Combine(Source, "scenes", "Test.json"), $$"""{ "objects": [ { "name": "Version{{version}}" } ] }""");
        var noise = new byte[200_000];
        new Random(version).NextBytes(noise);
        File.WriteAllBytes(Path.Combine(Source, "noise.bin"), noise);
        return Manifest = PackBuilder.Build(Source, Served);
    }

    public async Task<Uri> StartServerAsync(int port = 0)
    {
        Server = await ContentServer.StartAsync(Served, IPAddress.Loopback, port, Requests.Add);
        return Server.Address;
    }

    public async Task StopServerAsync()
    {
        if (Server != null) await Server.DisposeAsync();
        Server = null;
    }

    public PackDownloader Downloader(Uri server) => new(Http, server, Path.Combine(SaveFolder, "downloads"), Installer, Log.Add);

    public string ServedArchive => Path.Combine(Served, Manifest.file);

    public string[] LeftInDownloads =>
        Directory.Exists(Path.Combine(SaveFolder, "downloads")) ? Directory.GetFiles(Path.Combine(SaveFolder, "downloads")) : [];

    /// <summary>A loopback port nothing listens on (taken from the system, then let go).</summary>
    public static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public async ValueTask DisposeAsync()
    {
        await StopServerAsync();
        Http.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}

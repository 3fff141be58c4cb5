using System.Net;
using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Content;
using Grimwick.Packs;

namespace Grimwick.Bench.Packs;

/// <summary>
/// The downloadable episode's pack fetched from a content server on loopback into a fresh save:
/// the health answer, the manifest, the transfer, the size and SHA-256 checks and the unpacking.
/// </summary>
[MemoryDiagnoser]
public class EpisodeDownloadBenchmark
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"grimwick-bench-pack-{Environment.ProcessId}");
    private readonly HttpClient _http = new();
    private ContentServer _server = null!;
    private int _run;

    [GlobalSetup]
    public void Setup()
    {
        PackBuilder.Build(Path.Combine(ContentPaths.Root, "packs", "episode3"), Path.Combine(_root, "served"));
        _server = ContentServer.StartAsync(Path.Combine(_root, "served"), IPAddress.Loopback, 0).GetAwaiter().GetResult();
    }

    [Benchmark]
    public PackFetchOutcome DownloadAndVerify()
    {
        var save = Path.Combine(_root, $"save{_run++}");
        var downloader = new PackDownloader(_http, _server.Address, Path.Combine(save, "downloads"), new PackInstaller(Path.Combine(save, "packs")), _ => { });
        var outcome = downloader.FetchAsync("episode3").GetAwaiter().GetResult().Outcome;
        Directory.Delete(save, recursive: true);
        return outcome == PackFetchOutcome.Installed ? outcome : throw new InvalidOperationException($"the download ended {outcome}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _http.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}

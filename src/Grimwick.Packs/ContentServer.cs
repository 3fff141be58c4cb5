using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Grimwick.Packs;

/// <summary>
/// Serves the built packs of one folder over HTTP: GET or HEAD /packs/NAME for a manifest or an
/// archive (with range requests, so a broken transfer resumes), and GET /health, which answers
/// <see cref="HealthAnswer"/> for the game's connectivity check. Only plain file names directly in
/// the folder are served; anything else is 404.
/// </summary>
public sealed class ContentServer : IAsyncDisposable
{
    public const string HealthPath = "/health";
    public const string HealthAnswer = "grimwick-content";
    public const string PacksPath = "/packs/";

    private readonly WebApplication _app;

    private ContentServer(WebApplication app) => _app = app;

    /// <summary>Where it listens ("http://127.0.0.1:5055").</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>Starts serving <paramref name="folder"/> on a loopback address (port 0 picks a free one); throws when the port is taken.</summary>
    public static async Task<ContentServer> StartAsync(string folder, IPAddress address, int port, Action<string>? log = null)
    {
        if (!IPAddress.IsLoopback(address)) throw new ArgumentException("the content server only listens on a loopback address", nameof(address));
        var root = Path.GetFullPath(folder);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(address, port));
        var app = builder.Build();
        app.MapGet(HealthPath, () => Results.Text(HealthAnswer));
        app.MapMethods(PacksPath + "{name}", ["GET", "HEAD"], (string name) =>
        {
            if (!PackPaths.IsPlainName(name)) return Results.NotFound();
            var path = Path.Combine(root, name);
            if (!File.Exists(path)) return Results.NotFound();
            log?.Invoke($"content: {name}");
            var type = name.EndsWith(".json", StringComparison.Ordinal) ? "application/json" : "application/octet-stream";
            return Results.File(path, type, enableRangeProcessing: true);
        });
        var server = new ContentServer(app);
        await app.StartAsync();
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Address = new Uri(bound.Replace("[::1]", "127.0.0.1"));
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}

using System.Net;
using System.Net.Http.Headers;

namespace Grimwick.Packs;

public enum PackFetchOutcome
{
    /// <summary>Downloaded, verified and installed now.</summary>
    Installed,
    /// <summary>The server's version was already installed: nothing was transferred.</summary>
    Cached,
    /// <summary>The server did not answer, or the transfer broke off; a partial file is kept for the next try.</summary>
    Offline,
    /// <summary>What came was not usable (a damaged file, a broken manifest); it was deleted.</summary>
    Refused,
}

public sealed record PackFetchResult(PackFetchOutcome Outcome, InstalledPack? Pack, string Problem);

/// <summary>
/// Fetches a pack from a content server: checks that the server answers, reads its manifest, and
/// unless that version is installed already, downloads the archive to a temporary file in
/// <paramref name="downloadsFolder"/> (resuming a partial one by a range request), checks its size
/// and SHA-256, and only then installs it. A damaged file is deleted with one log line.
/// </summary>
public sealed class PackDownloader(HttpClient http, Uri server, string downloadsFolder, PackInstaller installer, Action<string> log)
{
    /// <summary>Transfers tried in one fetch before it counts as offline (each resumes where the last stopped).</summary>
    public const int Attempts = 3;

    public static readonly TimeSpan HealthTimeout = TimeSpan.FromSeconds(2);

    public Uri Server { get; } = server;

    /// <summary>The manifest's address for a pack name, as stored for the next start.</summary>
    public Uri ManifestAddress(string name) => new(Server, ContentServer.PacksPath + PackManifest.PublishedName(name));

    /// <summary>True when the content server gives its health answer within <see cref="HealthTimeout"/>.</summary>
    public async Task<bool> IsReachableAsync(CancellationToken cancel = default)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(HealthTimeout);
        try
        {
            var answer = await http.GetStringAsync(new Uri(Server, ContentServer.HealthPath), timeout.Token);
            return answer.Trim() == ContentServer.HealthAnswer;
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException && !cancel.IsCancellationRequested)
        {
            return false;
        }
    }

    public async Task<PackFetchResult> FetchAsync(string name, Action<float>? progress = null, CancellationToken cancel = default)
    {
        if (!await IsReachableAsync(cancel)) return new(PackFetchOutcome.Offline, null, "no connection to the content server");
        PackManifest manifest;
        try
        {
            manifest = PackManifest.Parse(await http.GetStringAsync(ManifestAddress(name), cancel));
            if (manifest.name != name) throw new PackException($"the manifest is for \"{manifest.name}\"");
        }
        catch (HttpRequestException ex)
        {
            return new(PackFetchOutcome.Offline, null, $"the manifest could not be fetched ({ex.StatusCode?.ToString() ?? ex.Message})");
        }
        catch (PackException ex)
        {
            log($"pack {name} refused: {ex.Message}");
            return new(PackFetchOutcome.Refused, null, ex.Message);
        }

        if (installer.Find(name, log) is { } installed && installed.Manifest.version >= manifest.version)
            return new(PackFetchOutcome.Cached, installed, "");

        Directory.CreateDirectory(downloadsFolder);
        var part = Path.Combine(downloadsFolder, manifest.file + ".part");
        if (!await TransferAsync(manifest, part, progress, cancel))
            return new(PackFetchOutcome.Offline, null, "the transfer broke off");
        try
        {
            PackInstaller.VerifyArchive(part, manifest);
            var folder = installer.Install(part, manifest);
            return new(PackFetchOutcome.Installed, new InstalledPack(folder, manifest), "");
        }
        catch (Exception ex) when (ex is PackException or InvalidDataException or IOException)
        {
            log($"pack {manifest.file} refused and deleted: {ex.Message}");
            return new(PackFetchOutcome.Refused, null, ex.Message);
        }
        finally
        {
            File.Delete(part);
        }
    }

    /// <summary>Brings the temporary file to what the server has, resuming by range after a broken transfer; false when every attempt broke off.</summary>
    private async Task<bool> TransferAsync(PackManifest manifest, string part, Action<float>? progress, CancellationToken cancel)
    {
        var address = new Uri(Server, ContentServer.PacksPath + manifest.file);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var have = File.Exists(part) ? new FileInfo(part).Length : 0;
            if (have > manifest.size)
            {
                File.Delete(part);
                have = 0;
            }
            if (have == manifest.size) return true;
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, address);
                if (have > 0) request.Headers.Range = new RangeHeaderValue(have, null);
                using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
                if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
                {
                    File.Delete(part);
                    continue;
                }
                response.EnsureSuccessStatusCode();
                var resumed = response.StatusCode == HttpStatusCode.PartialContent;
                if (!resumed) have = 0;
                await using var body = await response.Content.ReadAsStreamAsync(cancel);
                await using var file = new FileStream(part, resumed ? FileMode.Append : FileMode.Create, FileAccess.Write);
                var buffer = new byte[64 * 1024];
                int read;
                while ((read = await body.ReadAsync(buffer, cancel)) > 0)
                {
                    await file.WriteAsync(buffer.AsMemory(0, read), cancel);
                    have += read;
                    progress?.Invoke(manifest.size == 0 ? 1f : Math.Min(1f, (float)have / manifest.size));
                }
                // The server sent all it has: a file of the wrong size is the checks' to refuse, not a reason to retry.
                return true;
            }
            catch (Exception ex) when (ex is HttpRequestException or IOException || ex is OperationCanceledException && !cancel.IsCancellationRequested)
            {
                log($"pack {manifest.file}: transfer broke off ({ex.Message}), {(File.Exists(part) ? new FileInfo(part).Length : 0)} bytes kept");
            }
        }
        return false;
    }
}

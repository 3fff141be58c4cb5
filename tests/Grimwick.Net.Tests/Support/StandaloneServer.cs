using System.Diagnostics;

namespace Grimwick.Net.Tests.Support;

/// <summary>
/// The real Grimwick.Server program in a process of its own on a free loopback port. Its stdout and stderr go to
/// pipes that nobody reads after the first line (the one naming the port), as when a careless supervisor
/// starts it; its memory can be read apart from the test's.
/// </summary>
public sealed class StandaloneServer : IDisposable
{
    private readonly Process _process;

    public StandaloneServer()
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Grimwick.Server.dll"));
        info.ArgumentList.Add("--port");
        info.ArgumentList.Add("0");
        _process = Process.Start(info) ?? throw new InvalidOperationException("the server did not start");
        var firstLine = _process.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(TimeSpan.FromSeconds(20)) || firstLine.Result is not { } line)
        {
            _process.Kill();
            throw new Xunit.Sdk.XunitException("the standalone server did not report its port");
        }
        Port = int.Parse(line[(line.LastIndexOf(':') + 1)..]);
    }

    public int Port { get; }

    /// <summary>The server process's largest working set so far.</summary>
    public long PeakWorkingSetBytes
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}

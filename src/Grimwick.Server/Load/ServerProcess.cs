using System.Diagnostics;
using System.Reflection;

namespace Grimwick.Server.Load;

/// <summary>
/// A room server started as a child process on a free loopback port, so its CPU and memory can be read apart.
/// Both of its output pipes are drained for its whole life: a pipe nobody reads would stall its writer.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    public static ServerProcess Start()
    {
        string host = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") info.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        foreach (string arg in new[] { "--port", "0" }) info.ArgumentList.Add(arg);
        var process = Process.Start(info) ?? throw new InvalidOperationException("server did not start");
        var firstLine = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, line) => { if (line.Data != null) firstLine.TrySetResult(line.Data); };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!firstLine.Task.Wait(TimeSpan.FromSeconds(15)))
        {
            process.Kill();
            throw new InvalidOperationException("server did not report a port");
        }
        string line = firstLine.Task.Result;
        return new ServerProcess(process, int.Parse(line[(line.LastIndexOf(':') + 1)..]));
    }

    /// <summary>
    /// Refresh drops the cached process values, so each read is current.
    /// </summary>
    public TimeSpan CpuTime { get { _process.Refresh(); return _process.TotalProcessorTime; } }

    public long WorkingSetBytes { get { _process.Refresh(); return _process.WorkingSet64; } }

    /// <summary>The largest working set the process has had so far (the system's own high-water mark).</summary>
    public long PeakWorkingSetBytes { get { _process.Refresh(); return _process.PeakWorkingSet64; } }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}

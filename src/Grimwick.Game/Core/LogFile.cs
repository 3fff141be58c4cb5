using System.Text;

namespace Grimwick.Game.Core;

/// <summary>The development log of one run, written to a file beside the saves (started afresh each launch).</summary>
public sealed class LogFile : IDisposable
{
    private readonly object _gate = new();
    private readonly StreamWriter? _writer;

    public LogFile(string path)
    {
        try
        {
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"grimwick: no log file ({ex.Message})");
        }
    }

    public void Write(string line)
    {
        if (_writer == null) return;
        lock (_gate)
        {
            try { _writer.WriteLine(line); }
            catch (IOException) { /* a full disk must not stop the game; the log is a convenience */ }
        }
    }

    public void Dispose()
    {
        lock (_gate) _writer?.Dispose();
    }
}

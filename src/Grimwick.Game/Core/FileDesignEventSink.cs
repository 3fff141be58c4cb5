using System.Text;

namespace Grimwick.Game.Core;

/// <summary>
/// Appends each design event to a text file, one name per line, flushed at once so the file is
/// complete even if the game is killed. If the file stops taking writes, one line is logged and
/// recording stops; the game carries on as it would without a sink.
/// </summary>
public sealed class FileDesignEventSink : IDesignEventSink, IDisposable
{
    private readonly StreamWriter _writer;
    private bool _failed;

    public string FilePath { get; }

    /// <summary>Opens (or creates) the file for appending; throws an IOException naming it when that is impossible.</summary>
    public FileDesignEventSink(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        try
        {
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot open the analytics file {FilePath}: {e.Message}", e);
        }
    }

    public void Record(string eventName)
    {
        if (_failed) return;
        try
        {
            _writer.Write(eventName);
            _writer.Write('\n');
            _writer.Flush();
        }
        catch (IOException e)
        {
            _failed = true;
            CommonMethods.Log($"Analytics file {FilePath} stopped taking writes ({e.Message}); no further events are recorded.");
        }
    }

    public void Dispose()
    {
        try { _writer.Dispose(); }
        catch (IOException) { /* The failure was reported when the write failed. */ }
    }
}

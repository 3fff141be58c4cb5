namespace Grimwick.Engine.Diagnostics;

/// <summary>
/// The development log: plain lines, no levels. Lines go to every attached sink; with no sink
/// attached they go nowhere, so tests and tools stay quiet unless they ask to listen.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<string>[] _sinks = [];

    public static void Write(string line)
    {
        var sinks = Volatile.Read(ref _sinks);
        foreach (var sink in sinks) sink(line);
    }

    /// <summary>Attaches a sink; dispose the result to detach it again.</summary>
    public static IDisposable Attach(Action<string> sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
        return new Detacher(sink);
    }

    private sealed class Detacher(Action<string> sink) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray();
        }
    }
}

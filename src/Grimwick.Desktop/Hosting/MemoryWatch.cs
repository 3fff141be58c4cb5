using Grimwick.Engine.Hosting;

namespace Grimwick.Desktop.Hosting;

/// <summary>
/// Raises the game's low-memory notice when the process nears the memory the runtime may use,
/// once per crossing, checked about once a second.
/// </summary>
public sealed class MemoryWatch(AppServices app)
{
    private const double HighLoad = 0.9;
    private long _nextCheck;
    private bool _high;

    public void Check()
    {
        var now = Environment.TickCount64;
        if (now < _nextCheck) return;
        _nextCheck = now + 1000;
        var info = GC.GetGCMemoryInfo();
        if (info.TotalAvailableMemoryBytes <= 0) return;
        var high = (double)info.MemoryLoadBytes / info.TotalAvailableMemoryBytes >= HighLoad;
        if (high && !_high) app.RaiseLowMemory();
        _high = high;
    }
}

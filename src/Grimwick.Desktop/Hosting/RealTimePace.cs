using System.Diagnostics;
using Grimwick.Engine.Hosting;

namespace Grimwick.Desktop.Hosting;

/// <summary>Runs headless frames no faster than the wall clock, for runs that play against another process.</summary>
public sealed class RealTimePace(float frameSeconds)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _frames;

    public void Frame(HeadlessHost host)
    {
        host.RunFrame();
        _frames++;
        var ahead = _frames * frameSeconds - _clock.Elapsed.TotalSeconds;
        if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }
}

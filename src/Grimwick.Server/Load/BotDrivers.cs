/*
 * Deals the bots out to background threads by index, so a bot is ticked and disconnected by one
 * thread only. Dispose raises the stop flag and waits until the threads have disconnected their
 * bots.
 */
namespace Grimwick.Server.Load;

/// <summary>A few threads that each tick their share of the bots in a tight loop until disposed.</summary>
internal sealed class BotDrivers : IDisposable
{
    private readonly Thread[] _threads;
    private volatile bool _stopping;

    public BotDrivers(IReadOnlyList<LoadBot> bots, int threadCount)
    {
        _threads = Enumerable.Range(0, threadCount).Select(index => new Thread(() =>
        {
            // With 3 threads, thread 1 drives bots 1, 4, 7 and so on.
            var share = bots.Where((_, i) => i % threadCount == index).ToArray();
            while (!_stopping)
            {
                foreach (var bot in share) bot.Tick();
                Thread.Sleep(1);
            }
            foreach (var bot in share) bot.Disconnect();
        }) { IsBackground = true, Name = $"load-driver-{index}" }).ToArray();
        foreach (var thread in _threads) thread.Start();
    }

    public void Dispose()
    {
        _stopping = true;
        foreach (var thread in _threads) thread.Join();
    }
}

using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Bench.Core;

/// <summary>
/// One simulated second (60 headless frames of 1/60 s) of story level 1 after its opening flight:
/// the teacher patrolling with her agent, animator and sight, the idle player, doors, triggers,
/// the HUD and the cameras, as the headless runner steps them.
/// </summary>
[MemoryDiagnoser]
public class LevelSecondBenchmark
{
    private const int FramesPerSecond = 60;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        PreferenceManager.UseStore(new InMemoryKeyValueStore());
        _host = StoryLevelHost.Open(1);
        if (!_host.RunUntil(() => Constant.isCinematicEnd, 60 * FramesPerSecond))
            throw new InvalidOperationException("the opening flight of level 1 never ended");
    }

    [Benchmark]
    public void OneSimulatedSecond() => _host.RunFrames(FramesPerSecond);
}

using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Bench.Core;

/// <summary>
/// "GamePlay" asked for, to the first frame of the level's opening flight: reading the scene and
/// its templates, building the house, the characters and the HUD, and the level spawner's start.
/// The content library is made afresh each time so nothing read earlier is reused.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    [GlobalSetup]
    public void Setup() => PreferenceManager.UseStore(new InMemoryKeyValueStore());

    [Benchmark]
    public string LoadLevelOne()
    {
        var host = StoryLevelHost.Open(1);
        host.RunFrames(2); // the load at the end of the first frame, the starts (and the spawner) on the second
        return host.World.Scenes.ActiveSceneName;
    }
}

using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Content;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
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
        Constant.CurrEP = 1;
        Constant.CurrLevel = 1;
        CentralVariables.GAME_TYPE = gType.single;
        var host = new HeadlessHost(new World());
        host.World.Scenes.Source = GameApp.CreateContentLibrary();
        host.World.Scenes.LoadScene(Constant.SCENE.GAME_PLAY);
        host.RunFrames(2); // the load at the end of the first frame, the starts (and the spawner) on the second
        return host.World.Scenes.ActiveSceneName;
    }
}

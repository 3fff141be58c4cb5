/*
 * Times a single headless frame of the main menu. Setup puts preferences in memory, loads the menu
 * and runs ten frames, and the benchmark goes on stepping that one host.
 */
using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Bench.Core;

/// <summary>One headless frame of the menu scene, as the headless runner steps it.</summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        PreferenceManager.UseStore(new InMemoryKeyValueStore());
        _host = new HeadlessHost(new World());
        _host.World.Scenes.Source = GameApp.CreateContentLibrary();
        _host.World.Scenes.LoadScene(Constant.SCENE.MAIN_MENU);
        _host.RunFrames(10);
        // Loading completes while frames run, so the scene name is checked only after them.
        if (_host.World.Scenes.ActiveSceneName != Constant.SCENE.MAIN_MENU) throw new InvalidOperationException("menu did not load");
    }

    [Benchmark]
    public void MenuFrame() => _host.RunFrame();
}

using Grimwick.Engine.Hosting;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Bench.Core;

/// <summary>A headless world asked for a story level of episode 1, as the menu asks: the load runs at the end of the first frame.</summary>
internal static class StoryLevelHost
{
    public static HeadlessHost Open(int level)
    {
        Constant.CurrEP = 1;
        Constant.CurrLevel = level;
        CentralVariables.GAME_TYPE = gType.single;
        var host = new HeadlessHost(new World());
        host.World.Scenes.Source = GameApp.CreateContentLibrary();
        host.World.Scenes.LoadScene(Constant.SCENE.GAME_PLAY);
        return host;
    }
}

using Grimwick.Engine.Scene;

namespace Grimwick.Game.Level;

// placeholder until the owner's class lands
public sealed class LevelSpawner : Component
{
    public static int currentLevel = 1;
    public LevelData? currentLevelObject;
}

using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Player;

/// <summary>Finds the level's manager (on the object tagged "Manager") for components the scene did not wire to it.</summary>
internal static class LevelManagerLookup
{
    public static GameManager? Find(World world) => world.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();
}

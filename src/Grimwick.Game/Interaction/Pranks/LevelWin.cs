using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Interaction;

/// <summary>Asks the HUD (the object tagged "HUD") for the level win after a delay.</summary>
public static class LevelWin
{
    public static void After(World world, float seconds) =>
        world.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>()?.Invoke(nameof(HUD.ShowLevelWin), seconds);
}

using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The online match manager, as far as the story screens reach it. The online match itself comes
/// with the online mode; until then a story level never calls these (they only run for online games).
/// </summary>
public class GameManagerMultiplayer : Component
{
    public void launchControls() { }
    public void MissionComplete(MP_MODE winner, Mission_State state) { }
}

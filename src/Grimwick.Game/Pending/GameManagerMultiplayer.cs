// placeholder until the owner's class lands
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

public class GameManagerMultiplayer : Component
{
    public void launchControls() { }
    public void MissionComplete(MP_MODE winner, Mission_State state) { }
}

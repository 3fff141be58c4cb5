// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

public class ControlsAdapter : Component
{
    public void interactWithDoorLocal(string doorName) { }
}

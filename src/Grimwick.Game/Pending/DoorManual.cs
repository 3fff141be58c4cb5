// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Doors;

public class DoorManual : Component
{
    public void InterActDoor() { }
}

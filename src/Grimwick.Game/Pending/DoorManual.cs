using Grimwick.Engine.Scene;

namespace Grimwick.Game.Doors;

// placeholder until the owner's class lands
public class DoorManual : Component
{
    public bool isOpen;
}

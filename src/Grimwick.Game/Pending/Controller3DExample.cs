// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

public class Controller3DExample : Component
{
    public bool isActive = true;
}

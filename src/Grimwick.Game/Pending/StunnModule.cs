// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

public class StunnModule : Component
{
    public void Stunned() { }
}

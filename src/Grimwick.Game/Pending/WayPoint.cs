// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

public class WayPoint : Component
{
}

using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public sealed class WayPoint : Component
{
    public float waitTime;
}

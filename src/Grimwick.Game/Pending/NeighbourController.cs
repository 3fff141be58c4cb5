using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public sealed class NeighbourController : Component
{
}

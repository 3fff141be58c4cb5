using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

// placeholder until the owner's class lands
public sealed class Controller3DExample : Component
{
    public float movementSpeed = 5f;
}

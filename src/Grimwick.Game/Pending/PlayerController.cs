using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

// placeholder until the owner's class lands
public class PlayerController : Component
{
    public SceneObject? joyStick;
    public void StopPlayerMovementRotation() { }
}

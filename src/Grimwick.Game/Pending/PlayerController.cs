using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

// placeholder until the owner's class lands
public sealed class PlayerController : Component
{
    public void StopPlayerMovement() { }
    public void ResumePlayerMovement() { }
    public void StopPlayerRotation() { }
    public void ResumePlayerRotation() { }
}

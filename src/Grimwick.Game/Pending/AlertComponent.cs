using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public class AlertComponent : Component
{
    public bool hidePlayer;

    public void StartLookingForTarget() { }

    public void StopLookingForTarget() { }
}

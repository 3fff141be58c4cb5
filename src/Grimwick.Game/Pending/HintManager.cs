using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

// placeholder until the owner's class lands
public sealed class HintManager : Component
{
    public void UpdateHint() { }
}

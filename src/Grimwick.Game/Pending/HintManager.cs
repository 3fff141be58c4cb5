// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

public class HintManager : Component
{
    public SceneObject? Hintbar;
    public void SetHints(List<string> hints) { }
    public void UpdateHint() { }
}

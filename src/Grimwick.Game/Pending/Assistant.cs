// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

public class Assistant : Component
{
    public void ShowAssistant() { }
}

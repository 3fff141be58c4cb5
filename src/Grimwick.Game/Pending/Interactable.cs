using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

// placeholder until the owner's class lands
public class Interactable : Component
{
    public Collider? objCol;
    public SceneObject? interactionBtn;
    public virtual void OnInteraction() { }
}

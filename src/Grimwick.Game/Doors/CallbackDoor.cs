using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Doors;

/// <summary>A leaf whose collider comes back when its closing tween reports completion.</summary>
public sealed class CallbackDoor : Component
{
    public void enableDoorCollider()
    {
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = true;
    }
}

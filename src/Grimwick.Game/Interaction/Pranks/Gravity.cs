using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Under the chandelier: when the teacher walks in, the chandelier (the body tagged "Chandler")
/// gets its gravity back and falls.
/// </summary>
public sealed class Gravity : Component, ITriggerEnterHandler
{
    public static event Action? reached;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY) return;
        if (World.FindWithTag(Constant.TAG.CHANDLER)?.GetComponent<PhysicsBody>() is not { } chandelier || chandelier.useGravity) return;
        chandelier.useGravity = true;
        reached?.Invoke();
    }

    /// <summary>Forgets every listener: a new level starts with none.</summary>
    public static void ResetListeners() => reached = null;
}

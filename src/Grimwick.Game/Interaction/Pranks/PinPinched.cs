using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>The pin on the couch: when she sits on it, she jumps up in pain.</summary>
public sealed class PinPinched : Component, ITriggerEnterHandler
{
    public const string PelvisName = "VexleyPelvis";

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != PelvisName) return;
        var enemy = other.Object.GetComponentInParent<EnemyAnimationController>();
        enemy?.ChangeAnimationState(Enemy_States.PinReaction, 1f);
    }
}

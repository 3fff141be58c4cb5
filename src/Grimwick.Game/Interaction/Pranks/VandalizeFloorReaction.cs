using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Where the mess is: she stops dead on reaching it, tells the listeners, and gives her fear shout
/// (the level's <c>fearShout</c> reaction). She reacts once.
/// </summary>
public sealed class VandalizeFloorReaction : Component, ITriggerEnterHandler
{
    public static event Action? fearAnimationCake;

    private bool _reacted;

    public void OnTriggerEnter(Collider other)
    {
        if (_reacted || other.Object.Tag != Constant.TAG.ENEMY) return;
        _reacted = true;
        if (other.Object.GetComponent<NavAgent>() is { } agent) agent.speed = 0f;
        fearAnimationCake?.Invoke();
        other.Object.GetComponent<EnemyAnimationController>()?.FearShout();
    }

    /// <summary>Forgets every listener: a new level starts with none.</summary>
    public static void ResetListeners() => fearAnimationCake = null;
}

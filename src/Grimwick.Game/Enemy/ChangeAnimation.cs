using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>A spot where the teacher starts yelling four seconds after she walks in.</summary>
public sealed class ChangeAnimation : Component, ITriggerEnterHandler
{
    public const float Delay = 4f;

    private EnemyAnimationController? _teacher;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY) return;
        _teacher = other.Object.GetComponent<EnemyAnimationController>();
        Invoke(nameof(Change), Delay);
    }

    public void Change() => _teacher?.ChangeAnimationState(Enemy_States.Yell, 1f);
}

using Grimwick.Engine.Animation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>The first time she walks in, she is swapped for the animated copy on this object.</summary>
public sealed class HideEnemy : Component, ITriggerEnterHandler
{
    public bool once;

    public void OnTriggerEnter(Collider other)
    {
        if (once || other.Object.Tag != Constant.TAG.ENEMY) return;
        once = true;
        other.Object.SetActive(false);
        if (GetComponent<Animator>() is { } copy) copy.Enabled = true;
    }
}

using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>A win volume for the teacher: when she walks in, the level is won <see cref="delay"/> seconds later.</summary>
public sealed class ShowLevelEnd : Component, ITriggerEnterHandler
{
    public float delay = 3f;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.ENEMY) Invoke(nameof(Win), delay);
    }

    private void Win() => World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>()?.ShowLevelWin();
}

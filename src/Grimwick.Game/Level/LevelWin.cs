using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>A win volume: the player walking in wins the level, and the volume goes.</summary>
public sealed class LevelWin : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.PLAYER) return;
        World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>()?.ShowLevelWin();
        Object.SetActive(false);
    }
}

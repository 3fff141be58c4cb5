using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>The mouse trap on her side table: when her right hand reaches it, it snaps onto her fingers and the level is won.</summary>
public sealed class OnMouseTrap : Component, ITriggerEnterHandler
{
    public const string HandName = "RightHand";
    public const float WinDelay = 5f;

    public static BasicCallBack? OnMouseTrapEnable;

    private bool _snapped;

    public void OnTriggerEnter(Collider other)
    {
        if (_snapped || other.Object.Name != HandName) return;
        _snapped = true;
        OnMouseTrapEnable?.Invoke();
        Transform.Children.FirstOrDefault()?.Object.SetActive(false);
        other.Transform.Children.FirstOrDefault()?.Object.SetActive(true);
        LevelWin.After(World, WinDelay);
    }
}

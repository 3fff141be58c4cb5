using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>Where she finds her blanket gone out of the window: she reacts and the level is won.</summary>
public sealed class BlanketTrigger : Component, ITriggerEnterHandler
{
    public const float WinDelay = 5f;

    public static BasicCallBack? OnReachedAtRoom;

    private bool _reached;

    public void OnTriggerEnter(Collider other)
    {
        if (_reached || other.Object.Tag != Constant.TAG.ENEMY) return;
        _reached = true;
        OnReachedAtRoom?.Invoke();
        LevelWin.After(World, WinDelay);
    }
}

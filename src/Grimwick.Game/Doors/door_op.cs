using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Doors;

/// <summary>Swings a door a quarter turn open when told to (a button or an animation event).</summary>
public sealed class door_op : Component
{
    public SceneObject? door;

    public void open()
    {
        if (door != null) Tween.RotateTo(door, TweenArgs.Hash("rotation", new Vector3(0f, 90f, 0f), "time", 1f, "islocal", true));
    }
}

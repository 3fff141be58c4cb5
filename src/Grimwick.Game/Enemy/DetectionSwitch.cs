using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>A level's switch of her sight check, bound to every waypoint she reaches.</summary>
public abstract class DetectionSwitch : Component
{
    public bool isAlert;
    public WayPointMovement? CineCam;

    /// <summary>Subscribes the switch to her route's reach event; called by the level's scene setup.</summary>
    public void BindEvent()
    {
        CineCam = World.FindWithTag(Constant.TAG.ENEMY)?.GetComponent<WayPointMovement>();
        if (CineCam != null) CineCam.OnWayPointReached += Apply;
    }

    protected abstract void Apply();

    protected AlertComponent? Alert => World.FindWithTag(Constant.TAG.ALERT)?.GetComponent<AlertComponent>();
}

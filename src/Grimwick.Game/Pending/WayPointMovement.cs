/*
 * Holds a route and the progress along it, without movement code; nextLocation starts at -1,
 * before the first index.
 */
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public class WayPointMovement : Component
{
    public WayPoint[] wayPointsData = [];
    public int nextLocation = -1;
    public NavAgent? NavAgent;
    public bool getReady;
    public BasicCallBack? OnWayPointReached;
}

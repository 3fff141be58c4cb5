namespace Grimwick.Game.Enemy;

/// <summary>Makes every stop of her route the given waypoint, its trigger armed.</summary>
public static class RouteRewrite
{
    public static void AllTo(WayPointMovement route, WayPoint target)
    {
        for (var i = 0; i < route.wayPointsData.Length; i++) route.wayPointsData[i] = target;
        target.ArmTrigger(true);
    }
}

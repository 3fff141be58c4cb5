namespace Grimwick.Game.Enemy;

/// <summary>What reaching a waypoint does to the teacher's sight check.</summary>
public enum Enemy_States_Detection
{
    detect = 0,
    notDetect = 1,
}

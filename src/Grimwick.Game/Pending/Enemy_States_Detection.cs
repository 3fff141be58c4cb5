namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public enum Enemy_States_Detection
{
    detect = 0,
    notDetect = 1,
}

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public enum Enemy_States
{
    IDLE = 0,
    Walk = 1,
    Work = 3,
    Sit = 5,
    PinReaction = 8,
    ShoutInFear = 13,
    DozingInChair = 22,
    FingerTrapped = 23,
}

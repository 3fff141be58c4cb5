// placeholder until the owner's class lands
namespace Grimwick.Game.Enemy;

public enum Enemy_States
{
    IDLE = 0,
}

namespace Grimwick.Game.Core;

// placeholder until the owner's class lands
public enum SoundEfect
{
    HIDE = 6,
    UNHIDE = 7,
    RUNNING = 11,
    STUN_GUN = 14,
}

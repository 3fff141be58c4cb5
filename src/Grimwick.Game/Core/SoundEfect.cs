namespace Grimwick.Game.Core;

/// <summary>The short effects the sound manager plays, by number.</summary>
public enum SoundEfect
{
    CLICK = 0,
    FOOTSTEP = 1,
    DOOR_OPEN = 2,
    SCREAM = 3,
    OPEN_DOOR = 4,
    CLOSE_DOOR = 5,
    HIDE = 6,
    UNHIDE = 7,
    GRAVE_SOUND = 8,
    CARD_COLLECTION = 9,
    DOOR_LOCK = 10,
    RUNNING = 11,
    BREATH = 12,
    UNLOCKING_WITH_KEY = 13,
    STUN_GUN = 14,
    VEXLEY_PIN_REACTION = 15,
    TrapAlert = 16,
}

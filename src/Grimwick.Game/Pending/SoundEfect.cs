namespace Grimwick.Game.Core;

// placeholder until the owner's class lands
public enum SoundEfect
{
    OPEN_DOOR = 4,
    CLOSE_DOOR = 5,
    CARD_COLLECTION = 9,
    DOOR_LOCK = 10,
    UNLOCKING_WITH_KEY = 13,
}

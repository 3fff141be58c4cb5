namespace Grimwick.Game.Core;

// placeholder until the owner's class lands
public enum SoundEfect
{
    DOOR_OPEN = 2,
    SCREAM = 3,
    CARD_COLLECTION = 9,
}

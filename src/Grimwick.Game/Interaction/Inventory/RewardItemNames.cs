namespace Grimwick.Game.Interaction;

/// <summary>What a reward can be; the names also serve as text keys and as prop names in the stock.</summary>
public enum RewardItemNames
{
    Coin = 0,
    Stungun = 1,
    Egg = 2,
    Cake = 3,
    BurgerBomb = 4,
    ElectricShock = 5,
    Cockroaches = 6,
    IceBucket = 7,
    Rat = 8,
    RevolvingChair = 9,
    Dance = 10,
    GiftBoxWithPunch = 11,
    HoneyBeeHive = 12,
    FacePaint = 13,
    SlingShot = 14,
}

namespace Grimwick.Game.Services;

/// <summary>Kinds of advert the mediation layer loads and shows.</summary>
public enum AdTypes
{
    CPOverAll = 0,
    CPCategory = 1,
    Video = 2,
    Interstitial = 3,
    Rewarded = 4,
}

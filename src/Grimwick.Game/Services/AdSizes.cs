namespace Grimwick.Game.Services;

/// <summary>Sizes of the native cross-promotion adverts; only Small and Large pictures are kept.</summary>
public enum AdSizes
{
    Small = 0,
    Medium = 1,
    Large = 2,
}

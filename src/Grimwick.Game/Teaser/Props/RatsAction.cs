namespace Grimwick.Game.Teaser.Props;

/// <summary>A rat: it climbs onto her shoulder.</summary>
public sealed class RatsAction : PlacedPropAction
{
    public RatsAction() => (stockSlot, idleTimer, propIndex) = (7, -30, 11);
}

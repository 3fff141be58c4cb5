namespace Grimwick.Game.Teaser.Props;

/// <summary>A box of cockroaches: they run up her dress.</summary>
public sealed class CockroachAction : PlacedPropAction
{
    public CockroachAction() => (stockSlot, idleTimer, propIndex) = (4, -20, 6);
}

namespace Grimwick.Game.Teaser.Props;

/// <summary>The burger bomb: she takes a bite and it goes off in her face.</summary>
public sealed class BombAction : PlacedPropAction
{
    public BombAction() => (stockSlot, idleTimer, propIndex) = (2, -30, 4);
}

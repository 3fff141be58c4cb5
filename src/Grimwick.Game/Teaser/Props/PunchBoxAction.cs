namespace Grimwick.Game.Teaser.Props;

/// <summary>The gift box with a boxing glove inside: she opens it and it punches her.</summary>
public sealed class PunchBoxAction : PlacedPropAction
{
    public PunchBoxAction() => (stockSlot, idleTimer, propIndex) = (9, -30, 13);
}

namespace Grimwick.Game.Teaser.Props;

/// <summary>A paper plane: free, thrown at her; it lies about for a while after.</summary>
public sealed class PaperAction : ThrownPropAction
{
    public float secondsOnTheFloor = 6f;

    public PaperAction() => propIndex = 1;

    protected override float StaysAfterHit(string part) => secondsOnTheFloor;

    protected override void OnArrive(string part)
    {
        React(part);
        SayFor(part);
    }
}

namespace Grimwick.Game.Teaser.Props;

/// <summary>A crumpled paper ball: free, thrown at her, with the paper's reaction.</summary>
public sealed class PaperBallAction : ThrownPropAction
{
    public PaperBallAction() => propIndex = 1;

    protected override void OnArrive(string part)
    {
        React(part);
        SayFor(part);
    }
}

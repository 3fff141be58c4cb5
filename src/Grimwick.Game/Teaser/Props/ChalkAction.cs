namespace Grimwick.Game.Teaser.Props;

/// <summary>The chalk: free, thrown at her.</summary>
public sealed class ChalkAction : ThrownPropAction
{
    public ChalkAction() => propIndex = 0;

    protected override void OnArrive(string part)
    {
        React(part);
        SayFor(part);
    }
}

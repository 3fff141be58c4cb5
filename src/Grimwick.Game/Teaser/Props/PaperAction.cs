namespace Grimwick.Game.Teaser.Props;

/// <summary>A paper plane: free, thrown at her; it lies about for a while after.</summary>
public sealed class PaperAction : ThrownPropAction
{
    public PaperAction() => (propIndex, destroyTimeForFaceHit, destroyTimeForBodyHit) = (1, 6f, 6f);

    protected override void OnArrive(string part)
    {
        React(part);
        SayFor(part);
    }
}

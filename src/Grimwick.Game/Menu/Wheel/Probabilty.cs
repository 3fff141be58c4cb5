namespace Grimwick.Game.Menu;

/// <summary>The wheel's odds for one attempt: slot numbers (1..8), one drawn uniformly, so a slot listed twice is twice as likely.</summary>
public sealed class Probabilty
{
    public List<int> indexesForResults = [];
}

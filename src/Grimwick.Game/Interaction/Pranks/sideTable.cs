namespace Grimwick.Game.Interaction;

/// <summary>A side table whose drawer swings open only where it hides something; an empty one only spends the button.</summary>
public sealed class sideTable : HidingFurniture
{
    protected override bool OpensWhenEmpty => false;
}

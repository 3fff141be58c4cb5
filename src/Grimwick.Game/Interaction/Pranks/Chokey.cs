namespace Grimwick.Game.Interaction;

/// <summary>A cupboard whose door always swings open to the press, whether or not she hid something in it.</summary>
public sealed class Chokey : HidingFurniture
{
    protected override bool OpensWhenEmpty => true;
}

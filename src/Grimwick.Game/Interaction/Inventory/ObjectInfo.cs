namespace Grimwick.Game.Interaction;

/// <summary>One prop of the teaser stock: its name, its slot, how many the player has and its price.</summary>
public sealed class ObjectInfo
{
    public string Name = "";
    public int index;
    public int quantity;
    public int price;

    public ObjectInfo() { }

    public ObjectInfo(int myIndex, int myQuantity) => (index, quantity) = (myIndex, myQuantity);
}

namespace Grimwick.Game.Menu;

/// <summary>A pack of the coin store: what it costs and the charges it adds.</summary>
public sealed class StorePack
{
    public int Price;
    public int Stungun;
    public int Stealth;
}

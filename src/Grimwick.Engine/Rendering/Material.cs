namespace Grimwick.Engine.Rendering;

/// <summary>How a surface looks: a colour, optionally a generated texture by name, and whether it glows.</summary>
public sealed class Material
{
    public Color color = Color.White;

    /// <summary>Name of a generated texture ("planks", "wallpaper", ...), or null for plain colour.</summary>
    public string? texture;

    /// <summary>An emissive surface shows its colour at full strength, unlit (lamp bulbs, screens).</summary>
    public bool emissive;
}

namespace Grimwick.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, optionally the name of a texture generated in code
/// (planks, tiles, fabric...), and whether it glows (drawn unlit, at full colour). Renderers share a
/// material by reference, so swapping a renderer's material (red eyes) changes only that renderer.
/// </summary>
public sealed class Material
{
    public Color color = Color.White;
    public string? texture;
    public bool emissive;

    public Material() { }

    public Material(Color color, string? texture = null, bool emissive = false)
    {
        this.color = color;
        this.texture = texture;
        this.emissive = emissive;
    }
}

using System.Numerics;

namespace Grimwick.Desktop.Rendering.Textures;

/// <summary>
/// A texture the game can name. <see cref="MetresPerRepeat"/> &gt; 0 repeats it at that size over
/// surfaces however large they are; 0 stretches it once over the mesh's own texture coordinates.
/// </summary>
internal sealed record TextureRecipe(string Name, Func<float, float, Vector3> Paint, float MetresPerRepeat, int Size = 256);

internal static class TextureCatalog
{
    public static readonly IReadOnlyList<TextureRecipe> All =
    [
        new("planks", TexturePatterns.Planks, 1.6f),
        new("tiles", TexturePatterns.Tiles, 1.2f),
        new("wallpaper", TexturePatterns.Wallpaper, 1.0f),
        new("grass", TexturePatterns.Grass, 2.5f),
        new("fabric", TexturePatterns.Fabric, 0.6f),
        new("brick", TexturePatterns.Brick, 1.6f),
        new("painting", TexturePatterns.Painting, 0f),
        new("door", TexturePatterns.Door, 0f),
    ];

    public static TextureRecipe? Find(string name)
    {
        foreach (var recipe in All)
            if (recipe.Name == name) return recipe;
        return null;
    }
}

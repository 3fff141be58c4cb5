using Grimwick.Desktop.Rendering.Textures;
using Grimwick.Engine.Diagnostics;
using Raylib_cs;

namespace Grimwick.Desktop.Rendering;

/// <summary>The generated textures on the GPU, painted and uploaded the first time a surface names them.</summary>
internal sealed unsafe class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, GpuTexture> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private Texture2D _white;

    /// <summary>The texture of that name, or plain white (with one log line) for an unknown name or none.</summary>
    public GpuTexture Get(string? name)
    {
        if (name == null) return White();
        if (_loaded.TryGetValue(name, out var known)) return known;
        var recipe = TextureCatalog.Find(name);
        if (recipe == null)
        {
            if (_unknown.Add(name)) Log.Write($"unknown texture '{name}'; drawing plain colour (known: {string.Join(", ", TextureCatalog.All.Select(r => r.Name))})");
            return White();
        }
        var made = new GpuTexture(Upload(recipe), recipe.MetresPerRepeat > 0f ? 1f / recipe.MetresPerRepeat : 0f);
        _loaded[name] = made;
        return made;
    }

    /// <summary>Frees every texture; they are painted again when next used.</summary>
    public void ReleaseAll()
    {
        foreach (var texture in _loaded.Values) Raylib.UnloadTexture(texture.Texture);
        _loaded.Clear();
    }

    public void Dispose()
    {
        ReleaseAll();
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        _white = default;
    }

    private GpuTexture White()
    {
        if (_white.Id == 0)
        {
            var image = Raylib.GenImageColor(1, 1, Color.White);
            _white = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        return new GpuTexture(_white, 0f);
    }

    private static Texture2D Upload(TextureRecipe recipe)
    {
        var canvas = new PixelCanvas(recipe.Size);
        canvas.Fill(recipe.Paint);
        var image = Raylib.GenImageColor(recipe.Size, recipe.Size, Color.White);
        fixed (byte* pixels = canvas.Rgba) Buffer.MemoryCopy(pixels, image.Data, canvas.Rgba.Length, canvas.Rgba.Length);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}

/// <summary>An uploaded texture and how often it repeats per metre (0: once over the mesh's own coordinates).</summary>
internal readonly record struct GpuTexture(Texture2D Texture, float RepeatsPerMetre);

using Grimwick.Desktop.Rendering.Textures;
using Grimwick.Engine.Diagnostics;
using Raylib_cs;

namespace Grimwick.Desktop.Rendering;

/// <summary>The generated textures on the GPU, painted and uploaded the first time a surface names them.</summary>
internal sealed unsafe class TextureLibrary : IDisposable
{
    // Painting a texture in code takes tens of milliseconds; every known one is painted on the
    // thread pool as soon as the renderer exists, so a level's first frame only uploads them.
    private static readonly Dictionary<string, Task<PixelCanvas>> Painted =
        TextureCatalog.All.ToDictionary(r => r.Name, r => Task.Run(() => Paint(r)), StringComparer.Ordinal);

    private readonly Dictionary<string, GpuTexture> _loaded = new(StringComparer.Ordinal);

    /// <summary>Starts painting every known texture on the thread pool (once per process).</summary>
    public static void PaintAhead() => _ = Painted.Count;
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

    /// <summary>Uploads every known texture now.</summary>
    public void UploadAll()
    {
        foreach (var recipe in TextureCatalog.All) Get(recipe.Name);
    }

    /// <summary>Frees every texture on the GPU; they are uploaded again from their paintings when next used.</summary>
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
        return new GpuTexture(_white, 0f, IsTextured: false);
    }

    private static PixelCanvas Paint(TextureRecipe recipe)
    {
        var canvas = new PixelCanvas(recipe.Size);
        canvas.Fill(recipe.Paint);
        return canvas;
    }

    private static Texture2D Upload(TextureRecipe recipe)
    {
        var canvas = Painted[recipe.Name].Result;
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

/// <summary>An uploaded texture and how often it repeats per metre (0: once over the mesh's own coordinates); plain white when not <paramref name="IsTextured"/>.</summary>
internal readonly record struct GpuTexture(Texture2D Texture, float RepeatsPerMetre, bool IsTextured = true);

/*
 * Hands out textures by file path, loading a file on its first request and keeping the result
 * until Dispose. Pictures that are not files share one lazily built placeholder with files that
 * fail to load. A failure is cached like a success, so a bad path is logged and tried once rather
 * than every frame.
 */
using Grimwick.Engine.Ui;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>Image files loaded once each as textures; a file that will not load is shown as a magenta checkerboard.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = [];
    private Texture2D? _placeholder;

    public Texture2D Get(SpriteInfo picture)
    {
        if (picture.Kind != SpriteKind.File || picture.Path == null) return Placeholder();
        if (_textures.TryGetValue(picture.Path, out var known)) return known;
        var texture = Raylib.LoadTexture(picture.Path);
        if (texture.Id == 0)
        {
            Grimwick.Engine.Diagnostics.Log.Write($"image {picture.Path} could not be read; showing a placeholder");
            texture = Placeholder();
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        _textures[picture.Path] = texture;
        return texture;
    }

    private Texture2D Placeholder()
    {
        if (_placeholder is { } made) return made;
        var image = Raylib.GenImageChecked(32, 32, 8, 8, new Color(255, 0, 255, 255), new Color(30, 30, 30, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _placeholder = texture;
        return texture;
    }

    public void Dispose()
    {
        // Several failed paths can hold the same placeholder, so it is skipped here by id and
        // unloaded once below; unloading it per entry would free one texture repeatedly.
        foreach (var texture in _textures.Values.Distinct())
            if (_placeholder is not { } p || p.Id != texture.Id) Raylib.UnloadTexture(texture);
        if (_placeholder is { } placeholder) Raylib.UnloadTexture(placeholder);
        _textures.Clear();
        _placeholder = null;
    }
}

using Raylib_cs;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// A single-sampled picture the size of the window that the cameras draw into when the window
/// itself is multisampled: on software GL every multisampled 3D pixel costs about twice as much,
/// while the 2D UI on top keeps its smooth edges. Remade when the window changes size.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private RenderTexture2D _target;

    public static bool Wanted => Raylib.IsWindowState(ConfigFlags.Msaa4xHint);

    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Blank); // where no camera draws, the window's own background shows
    }

    /// <summary>Puts the picture on the window (render textures are stored upside down).</summary>
    public void EndAndShow()
    {
        Raylib.EndTextureMode();
        var size = _target.Texture.Dimensions;
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0f, 0f, size.X, -size.Y), System.Numerics.Vector2.Zero, Color.White);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}

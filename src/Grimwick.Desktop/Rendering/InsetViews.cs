using System.Diagnostics;
using Grimwick.Engine.Rendering;
using Raylib_cs;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// Pictures for the cameras that fill only part of the window (the enemy view in a corner, say):
/// each is drawn into a picture of its own at most <see cref="RedrawsPerSecond"/> times a second
/// and that picture is put on the window every frame, so a small view costs half as much at 60
/// frames a second (less when frames come faster) while it still moves smoothly enough. A view is
/// drawn afresh whenever its size changes. Pictures of cameras not shown in a frame are freed.
/// Draw the pictures before the main view: putting a picture on the window waits until software
/// GL has drawn it, and everything queued before it.
/// </summary>
internal sealed class InsetViews : IDisposable
{
    private const double RedrawsPerSecond = 30.0;
    // A little under the period, so a 60 Hz frame that comes a hair early still redraws every other frame.
    private static readonly TimeSpan RedrawPeriod = TimeSpan.FromSeconds(0.95 / RedrawsPerSecond);

    private readonly Dictionary<Camera, Inset> _insets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _gone = [];

    /// <summary>
    /// Readies <paramref name="camera"/>'s picture for a view at <paramref name="rect"/>, calling
    /// <paramref name="draw"/> to draw into it (filling the picture's whole size) when it is due.
    /// </summary>
    public void Prepare(Camera camera, PixelRect rect, Action<Camera, int, int> draw)
    {
        if (!_insets.TryGetValue(camera, out var inset))
        {
            inset = new Inset();
            _insets[camera] = inset;
        }
        inset.Shown = true;
        var resized = inset.Target.Id == 0 || inset.Target.Texture.Width != rect.Width || inset.Target.Texture.Height != rect.Height;
        if (resized)
        {
            inset.Free();
            inset.Target = Raylib.LoadRenderTexture(rect.Width, rect.Height);
        }
        var now = Stopwatch.GetTimestamp();
        if (resized || Stopwatch.GetElapsedTime(inset.DrawnAt, now) >= RedrawPeriod)
        {
            inset.DrawnAt = now;
            Raylib.BeginTextureMode(inset.Target);
            draw(camera, rect.Width, rect.Height);
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Puts the picture readied for <paramref name="camera"/> on the window at <paramref name="rect"/>.</summary>
    public void Show(Camera camera, PixelRect rect)
    {
        if (!_insets.TryGetValue(camera, out var inset) || inset.Target.Id == 0) return;
        // Render textures are stored upside down.
        var size = inset.Target.Texture.Dimensions;
        Raylib.DrawTextureRec(inset.Target.Texture, new Rectangle(0f, 0f, size.X, -size.Y), new System.Numerics.Vector2(rect.X, rect.Y), Raylib_cs.Color.White);
    }

    /// <summary>Frees the pictures of cameras not readied since the last call.</summary>
    public void ForgetNotShown()
    {
        foreach (var (camera, inset) in _insets)
        {
            if (!inset.Shown) _gone.Add(camera);
            inset.Shown = false;
        }
        foreach (var camera in _gone)
        {
            _insets[camera].Free();
            _insets.Remove(camera);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var inset in _insets.Values) inset.Free();
        _insets.Clear();
    }

    private sealed class Inset
    {
        public RenderTexture2D Target;
        public long DrawnAt;
        public bool Shown;

        public void Free()
        {
            if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
            Target = default;
        }
    }
}

using Grimwick.Engine.Hosting;
using Raylib_cs;

namespace Grimwick.Desktop.Hosting;

/// <summary>
/// Follows the game's full-screen wish: a borderless window over the whole monitor, so the
/// desktop's resolution stays as it is.
/// </summary>
public sealed class FullscreenFollower(AppServices app)
{
    private bool _borderless;

    /// <summary>Once a frame, before drawing.</summary>
    public void Apply()
    {
        if (app.Fullscreen == _borderless) return;
        Raylib.ToggleBorderlessWindowed();
        _borderless = app.Fullscreen;
    }
}

using Grimwick.Desktop.Ui;
using Grimwick.Engine.Scene;

namespace Grimwick.Desktop.Rendering;

/// <summary>Draws the 3D world of the loaded scenes through their cameras.</summary>
public sealed class SceneRenderer : IDisposable
{
    public void Draw(World world, ScreenLayout layout)
    {
        // The scenes of the start and menu screens are flat; the lit 3D renderer draws here.
    }

    public void Dispose()
    {
    }
}

using System.Numerics;
using Grimwick.Engine.Scene;
using Raylib_cs;
using Camera = Grimwick.Engine.Rendering.Camera;

namespace Grimwick.Desktop.Debug;

/// <summary>The view the debug drawing uses: the scene's first camera, or a look over the origin when it has none.</summary>
public static class DebugCamera
{
    public static Camera3D For(World world)
    {
        var camera = world.FindObjectsOfType<Camera>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.depth).FirstOrDefault();
        if (camera == null)
            return new Camera3D(new Vector3(8f, 10f, 12f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var t = camera.Transform;
        return new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.fieldOfView, CameraProjection.Perspective);
    }
}

using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Teaser;

/// <summary>Keeps a widget over a tagged object of the room as the camera sees it, whatever the window's shape.</summary>
public sealed class ScreenMarker : Component
{
    public Camera? mainCamera;
    public string targetTag = "";

    protected override void LateUpdate()
    {
        if (mainCamera == null || World.FindWithTag(targetTag) is not { } target) return;
        if (ScreenRay.PointOf(mainCamera, target.Transform.Position, World.Input.ScreenSize) is { } point)
            Transform.LocalPosition = new System.Numerics.Vector3(point.X, point.Y, 0f);
    }
}

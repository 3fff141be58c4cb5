using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>A filled rectangle on the screen, centred on <see cref="position"/> in the 1280x720 reference layout.</summary>
public sealed class Panel : Component
{
    public Color color = new(0f, 0f, 0f, 0.6f);
    public Vector2 position = new(640f, 360f);
    public Vector2 size = new(1280f, 720f);
    public float cornerRadius;
}

/*
 * Holds one camera's lens, clip range, viewport and depth as public fields with defaults; it
 * computes nothing.
 */
using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Pending;

// placeholder until the owner's class lands
public sealed class Camera : Component
{
    public float fieldOfView = 60f;
    public float nearClip = 0.1f;
    public float farClip = 1000f;
    public Vector4 viewport = new(0f, 0f, 1f, 1f);
    public int depth;
}

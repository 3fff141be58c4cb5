using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Audio;

/// <summary>
/// How loud and where a sound at a point is heard by the listener: full level within the minimum
/// distance, then falling as minimum / distance, silent beyond the maximum distance; panned by how
/// far to the listener's right or left it is.
/// </summary>
public static class Attenuation
{
    public static (float Gain, float Pan) At(Vector3 source, float minDistance, float maxDistance, Transform? listener)
    {
        if (listener == null) return (1f, 0f);
        var offset = source - listener.Position;
        var distance = offset.Length();
        if (distance > maxDistance) return (0f, 0f);
        var min = MathF.Max(minDistance, 1e-3f);
        var gain = distance <= min ? 1f : min / distance;
        var pan = distance < 1e-4f ? 0f : Math.Clamp(Vector3.Dot(offset, listener.Right) / MathF.Max(distance, min), -1f, 1f);
        return (gain, pan);
    }
}

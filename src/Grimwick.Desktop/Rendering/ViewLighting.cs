using System.Numerics;

namespace Grimwick.Desktop.Rendering;

/// <summary>A point light as the shader takes it: colour already scaled by intensity.</summary>
internal readonly record struct PointLightValues(Vector3 Position, Vector3 Color, float Range);

/// <summary>What the lit shader needs to know about one camera's view besides the point lights, in the shader's linear units.</summary>
internal readonly struct ViewLighting
{
    public required Vector3 Ambient { get; init; }
    public required Vector3 SunDirection { get; init; }
    public required Vector3 SunColor { get; init; }
    public required Vector3 FogColor { get; init; }
    public required float FogDensity { get; init; }
    public required Vector3 ViewPosition { get; init; }
}

using System.Numerics;

namespace Grimwick.Engine.Rendering;

/// <summary>The rounded body shapes the character rigs are made of.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A limb hanging down from the origin to -<paramref name="length"/>: rounded at both ends,
    /// tapering from <paramref name="topRadius"/> to <paramref name="bottomRadius"/>, swelling by
    /// <paramref name="bulge"/> in the middle; <paramref name="depthRatio"/> flattens it front to back.
    /// </summary>
    public static Mesh Limb(float length, float topRadius, float bottomRadius, float bulge = 0f, float depthRatio = 1f, int segments = 12)
    {
        var profile = LatheProfile.Arc(topRadius, 0f, 90f, 0f, 3);
        const int bodySteps = 6;
        for (var k = 1; k < bodySteps; k++)
        {
            var s = (float)k / bodySteps;
            profile.Add(new Vector2(topRadius + (bottomRadius - topRadius) * s + bulge * MathF.Sin(MathF.PI * s), -length * s));
        }
        profile.AddRange(LatheProfile.Arc(bottomRadius, -length, 0f, -90f, 3));
        return Lathe("limb", profile, segments, new Vector3(1f, 1f, depthRatio));
    }

    /// <summary>An ellipsoid centred on the origin with the given half-extents.</summary>
    public static Mesh Ellipsoid(Vector3 radii, int segments = 16) =>
        Lathe("ellipsoid", LatheProfile.Arc(1f, 0f, 90f, -90f, segments / 2), segments, radii);

    /// <summary>A ring lying in the XZ plane (turn it to face another way).</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 20, int tubeSegments = 8) =>
        Lathe("torus", LatheProfile.Arc(minorRadius, new Vector2(majorRadius, 0f), 90f, -270f, tubeSegments), segments, Vector3.One);
}

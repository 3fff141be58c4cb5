using System.Numerics;
using Grimwick.Engine.Navigation;

namespace Grimwick.Engine.Tests.Navigation;

/// <summary>
/// Two rooms on the ground floor joined by a doorway at their south end (a straight line between
/// their north halves runs through the wall), stairs from room B up to an upper hall, a walkway
/// and a balcony right above room A, and a shed that no walkable polygon reaches.
/// </summary>
internal static class TwoRoomMesh
{
    public static readonly Vector3[][] Polygons =
    [
        [V(0, 0, 0), V(4, 0, 0), V(4, 0, 1), V(4, 0, 4), V(0, 0, 4)],             // 0 room A
        [V(4, 0, 0), V(5, 0, 0), V(5, 0, 1), V(4, 0, 1)],                          // 1 doorway
        [V(5, 0, 0), V(9, 0, 0), V(9, 0, 4), V(7, 0, 4), V(5, 0, 4), V(5, 0, 1)],  // 2 room B
        [V(7, 0, 4), V(9, 0, 4), V(9, 3, 8), V(7, 3, 8)],                          // 3 stairs
        [V(0, 3, 8), V(4, 3, 8), V(7, 3, 8), V(9, 3, 8), V(9, 3, 12), V(0, 3, 12)], // 4 upper hall
        [V(0, 3, 4), V(4, 3, 4), V(4, 3, 8), V(0, 3, 8)],                          // 5 walkway
        [V(0, 3, 0), V(4, 3, 0), V(4, 3, 4), V(0, 3, 4)],                          // 6 balcony over room A
        [V(20, 0, 0), V(22, 0, 0), V(22, 0, 2), V(20, 0, 2)],                      // 7 shed, cut off
    ];

    public static NavMesh Build() => NavMesh.Build(Polygons);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Walks every segment of a path in small steps and returns the first point that is not on the mesh.</summary>
    public static Vector3? FirstPointOffMesh(NavMesh mesh, IReadOnlyList<Vector3> corners)
    {
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            var steps = Math.Max(1, (int)(Vector3.Distance(corners[i], corners[i + 1]) / 0.05f));
            for (var s = 0; s <= steps; s++)
            {
                var point = Vector3.Lerp(corners[i], corners[i + 1], s / (float)steps);
                if (mesh.SamplePosition(point, 0.02f) == null) return point;
            }
        }
        return null;
    }
}

using System.Numerics;
using Grimwick.Engine.Navigation;

namespace Grimwick.Bench.Navigation;

/// <summary>
/// A synthetic navigation mesh the size of the house with its garden, on a 2 m grid: a 24 x 16 ground floor
/// and first floor with inner walls (cells left out) and doorways, stairs between them, and a
/// 44 x 36 garden kept apart from the house by the outer wall except at the front and back doors.
/// </summary>
public static class GridHouseNavMesh
{
    private const float Cell = 2f;
    private const float FirstFloor = 3.2f;
    private const int HouseColumns = 12, HouseRows = 8;
    private const int StairColumn = 10;

    public static NavMesh Build() => NavMesh.Build(Polygons());

    public static List<IReadOnlyList<Vector3>> Polygons()
    {
        var polygons = new List<IReadOnlyList<Vector3>>();
        for (var c = 0; c < HouseColumns; c++)
            for (var r = 0; r < HouseRows; r++)
            {
                if (IsGroundFloorOpen(c, r)) polygons.Add(Square(-12f + c * Cell, -8f + r * Cell, 0f));
                if (IsFirstFloorOpen(c, r)) polygons.Add(Square(-12f + c * Cell, -8f + r * Cell, FirstFloor));
            }

        // Stairs over ground cells (10, 1..2): up from the ground at z = -6 to the first floor at z = -2.
        var x0 = -12f + StairColumn * Cell;
        polygons.Add([new(x0, 0f, -6f), new(x0 + Cell, 0f, -6f), new(x0 + Cell, FirstFloor, -2f), new(x0, FirstFloor, -2f)]);

        for (var x = -22f; x < 22f; x += Cell)
            for (var z = -18f; z < 18f; z += Cell)
                if (IsGarden(x, z)) polygons.Add(Square(x, z, 0f));
        return polygons;
    }

    private static bool IsGroundFloorOpen(int c, int r)
    {
        if (c == StairColumn && r is 1 or 2) return false;
        if (c == 6 && r != 2 && r != 6) return false;   // wall between west and east rooms, two doorways
        if (r == 4 && c is not (2 or 9 or 6)) return false; // wall between north and south rooms
        return true;
    }

    private static bool IsFirstFloorOpen(int c, int r)
    {
        if (c == StairColumn && r <= 2) return false;   // stairwell
        if (c == 4 && r != 5) return false;
        if (c == 8 && r != 1 && r != 6) return false;
        if (r == 3 && c is not (2 or 6 or 10) && c < 8) return false;
        return true;
    }

    /// <summary>Garden cells, leaving a ring around the house as its outer wall except at the two doors.</summary>
    private static bool IsGarden(float x, float z)
    {
        var insideRing = x >= -14f && x < 14f && z >= -10f && z < 10f;
        if (!insideRing) return true;
        var frontDoor = x is >= -2f and < 0f && z >= 8f;
        var backDoor = x is >= 4f and < 6f && z < -8f;
        return frontDoor || backDoor;
    }

    private static Vector3[] Square(float x, float z, float y) =>
        [new(x, y, z), new(x + Cell, y, z), new(x + Cell, y, z + Cell), new(x, y, z + Cell)];
}

using System.Numerics;

namespace Grimwick.Engine.Tests.Navigation.Reference;

/// <summary>
/// Exact shortest walks over a <see cref="WalkableSurface"/> by a visibility graph: a shortest
/// path only bends at corners where the outline turns inward, so it is the shortest chain of
/// straight walks between start, such corners and goal. The walks between corners are found once.
/// </summary>
internal sealed class SurfaceShortestPath
{
    private readonly WalkableSurface _surface;
    private readonly List<(Vector3 Corner, int[] Faces)> _corners;
    private readonly float[,] _between;

    public SurfaceShortestPath(WalkableSurface surface)
    {
        _surface = surface;
        _corners = surface.InwardCorners();
        var n = _corners.Count;
        _between = new float[n, n];
        for (var i = 0; i < n; i++)
            for (var j = i + 1; j < n; j++)
                _between[i, j] = _between[j, i] = surface.StraightWalk(_corners[i].Corner, _corners[i].Faces, _corners[j].Corner) ?? float.PositiveInfinity;
    }

    public int CornerCount => _corners.Count;

    /// <summary>The length of the shortest walk between two points on the surface; infinite when none joins them.</summary>
    public float Length(Vector3 from, int fromFace, Vector3 to, int toFace)
    {
        var direct = _surface.StraightWalk(from, [fromFace], to) ?? float.PositiveInfinity;
        var n = _corners.Count;
        var toGoal = new float[n];
        var best = new float[n];
        var done = new bool[n];
        for (var i = 0; i < n; i++)
        {
            best[i] = _surface.StraightWalk(from, [fromFace], _corners[i].Corner) ?? float.PositiveInfinity;
            toGoal[i] = _surface.StraightWalk(to, [toFace], _corners[i].Corner) ?? float.PositiveInfinity;
        }

        // Dijkstra over the corners; the graph is dense, so a plain scan picks the next one.
        var shortest = direct;
        for (var round = 0; round < n; round++)
        {
            var next = -1;
            for (var i = 0; i < n; i++)
                if (!done[i] && (next < 0 || best[i] < best[next])) next = i;
            if (next < 0 || float.IsPositiveInfinity(best[next]) || best[next] >= shortest) break;
            done[next] = true;
            shortest = MathF.Min(shortest, best[next] + toGoal[next]);
            for (var i = 0; i < n; i++)
                if (!done[i]) best[i] = MathF.Min(best[i], best[next] + _between[next, i]);
        }
        return shortest;
    }
}

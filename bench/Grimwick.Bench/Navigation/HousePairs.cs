/*
 * Loads the house twice, as the mesh that answers path queries and as the walkable surface that
 * supplies the points, then draws the pairs once in the constructor for the path tools to loop
 * over.
 */
using System.Numerics;
using Grimwick.Engine.Content;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Tests.Navigation.Reference;

namespace Grimwick.Bench.Navigation;

/// <summary>The shipped house mesh with seeded random start and goal points spread over its area.</summary>
internal sealed class HousePairs
{
    public HousePairs(int count, int seed)
    {
        Mesh = NavMeshDocument.Load(ContentPaths.Root, "House");
        Surface = WalkableSurface.FromDocument(ContentPaths.Resolve("navigation/House.json"));
        var random = new Random(seed);
        // From is drawn before To out of one generator, so the same seed and surface repeat the
        // same pairs in order.
        for (var i = 0; i < count; i++) Pairs.Add((Surface.RandomPoint(random), Surface.RandomPoint(random)));
    }

    public NavMesh Mesh { get; }
    public WalkableSurface Surface { get; }
    public List<((Vector3 Point, int Face) From, (Vector3 Point, int Face) To)> Pairs { get; } = [];
}

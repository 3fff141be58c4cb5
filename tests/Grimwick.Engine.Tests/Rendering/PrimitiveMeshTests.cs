/*
 * Checks the built-in primitive meshes and the way a MeshRenderer settles on the mesh it draws.
 * The geometry tests fetch a mesh by name and recompute its size, winding and facing from the raw
 * positions, normals and indices, using FaceNormal for a triangle's direction. The other tests
 * cover the Mesh constructor refusing inconsistent arrays, ResolveMesh choosing between an own
 * mesh and a named primitive, and DetailForSize swapping in a coarser mesh. Two data tables feed
 * the theories, so a row added to one runs in each theory that names it.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;

namespace Grimwick.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// Sizes are full extents, not half extents. The plane has zero height, so its triangles have
    /// centroids level with the origin, and the outward-facing test below, which needs a positive
    /// dot product, can't take it.
    /// </summary>
    public static TheoryData<string, Vector3> PrimitivesAndSizes => new()
    {
        { "cube", new Vector3(1f, 1f, 1f) },
        { "sphere", new Vector3(1f, 1f, 1f) },
        { "cylinder", new Vector3(1f, 1f, 1f) },
        { "capsule", new Vector3(1f, 2f, 1f) },
        { "plane", new Vector3(1f, 0f, 1f) },
    };

    /// <summary>
    /// The cross product of two edges, left unnormalised: its length is twice the triangle's area.
    /// Corners (0,0,0), (1,0,0), (0,1,0) give (0,0,1), pointing at a viewer who sees them
    /// counter-clockwise.
    /// </summary>
    private static Vector3 FaceNormal(Mesh mesh, int triangle)
    {
        var a = mesh.Positions[mesh.Indices[triangle * 3]];
        var b = mesh.Positions[mesh.Indices[triangle * 3 + 1]];
        var c = mesh.Positions[mesh.Indices[triangle * 3 + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    [Theory]
    [MemberData(nameof(PrimitivesAndSizes))]
    public void Primitives_have_the_documented_size_centred_on_the_origin(string name, Vector3 size)
    {
        var bounds = PrimitiveMeshes.Get(name)!.Bounds;
        Assert.Equal(size, bounds.Max - bounds.Min, new Vector3Comparer(1e-4f));
        Assert.Equal(Vector3.Zero, bounds.Center, new Vector3Comparer(1e-4f));
    }

    [Theory]
    [MemberData(nameof(PrimitivesAndSizes))]
    public void Triangles_wind_counter_clockwise_seen_from_the_side_their_normals_face(string name, Vector3 _)
    {
        var mesh = PrimitiveMeshes.Get(name)!;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var face = FaceNormal(mesh, t);
            // Must come before the winding check: a triangle without area has a zero normal, whose
            // dot product of 0 would be reported as wrong winding.
            Assert.True(face.Length() > 1e-7f, $"{name}: triangle {t} has no area");
            // Summed rather than averaged, since only the sign of the dot product matters.
            var vertexNormals = mesh.Normals[mesh.Indices[t * 3]] + mesh.Normals[mesh.Indices[t * 3 + 1]] + mesh.Normals[mesh.Indices[t * 3 + 2]];
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, $"{name}: triangle {t} winds against its normals");
        }
    }

    [Theory]
    [InlineData("cube")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("capsule")]
    public void Closed_shapes_face_outwards_with_unit_normals(string name)
    {
        var mesh = PrimitiveMeshes.Get(name)!;
        foreach (var normal in mesh.Normals) Assert.Equal(1f, normal.Length(), 4);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            // These shapes are convex and centred on the origin, so the direction from the origin
            // to a triangle's centroid points outwards. On a unit cube's +X face the centroid has
            // X = 0.5, so an outward normal gives a positive dot product.
            var centroid = (mesh.Positions[mesh.Indices[t * 3]] + mesh.Positions[mesh.Indices[t * 3 + 1]] + mesh.Positions[mesh.Indices[t * 3 + 2]]) / 3f;
            Assert.True(Vector3.Dot(FaceNormal(mesh, t), centroid) > 0f, $"{name}: triangle {t} faces inwards");
        }
    }

    [Fact]
    public void A_primitive_name_gives_one_shared_mesh_and_an_unknown_name_none()
    {
        Assert.Same(PrimitiveMeshes.Get("sphere"), PrimitiveMeshes.Get("sphere"));
        Assert.Null(PrimitiveMeshes.Get("teapot"));
    }

    [Fact]
    public void A_renderer_draws_its_own_mesh_before_its_primitive()
    {
        var renderer = new Grimwick.Engine.Scene.World().CreateObject("Part").AddComponent<MeshRenderer>();
        renderer.primitive = "sphere";
        Assert.Same(PrimitiveMeshes.Get("sphere"), renderer.ResolveMesh());
        var own = MeshBuilder.Plane(1f, 1f);
        // The primitive is still "sphere" here, so the next check shows that the own mesh wins.
        renderer.mesh = own;
        Assert.Same(own, renderer.ResolveMesh());
        renderer.mesh = null;
        renderer.primitive = "blob";
        Assert.Null(renderer.ResolveMesh());
    }

    /// <summary>
    /// Each row breaks one rule: three positions with one normal, two indices, or index 3 where 0
    /// to 2 are valid. The meshes are wrapped in functions so that the exception is thrown inside
    /// Assert.Throws and not while the rows are gathered.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> BrokenMeshes => new()
    {
        { "one normal per position", () => new Mesh([Vector3.Zero, Vector3.One, Vector3.UnitX], [Vector3.UnitY], [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 1, 2], name: "bad") },
        { "whole triangles", () => new Mesh([Vector3.Zero, Vector3.One], [Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.Zero], [0, 1], name: "bad") },
        { "outside its 3 positions", () => new Mesh([Vector3.Zero, Vector3.One, Vector3.UnitX], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 1, 3], name: "bad") },
    };

    [Theory]
    [MemberData(nameof(BrokenMeshes))]
    public void Inconsistent_geometry_is_refused_with_the_reason(string reason, Func<Mesh> make)
    {
        var error = Assert.Throws<ArgumentException>(make);
        Assert.Contains("'bad'", error.Message);
        // Only the last word of the reason is looked for, such as "triangles"; the rest labels the
        // row.
        Assert.Contains(reason.Split(' ')[^1], error.Message);
    }

    /// <summary>
    /// Width alone does not decide: the capsule at scale 0.1 is 0.1 wide but 0.2 tall and keeps its
    /// faces, while the cylinder at 0.15 loses some.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.05f, true)]
    [InlineData("cylinder", 0.15f, true)]
    [InlineData("capsule", 0.07f, true)]
    [InlineData("capsule", 0.1f, false)] // twice as tall as it is wide
    [InlineData("sphere", 0.4f, false)]
    [InlineData("cube", 0.05f, false)]
    public void Small_round_parts_are_drawn_with_fewer_faces_of_the_same_size(string primitive, float scale, bool coarser)
    {
        var world = new Engine.Scene.World();
        var part = world.CreateObject("part");
        part.Transform.LocalScale = new Vector3(scale);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.primitive = primitive;
        var full = renderer.ResolveMesh()!;

        var drawn = renderer.DetailForSize(full);

        Assert.Equal(coarser, drawn.TriangleCount < full.TriangleCount);
        Assert.Equal(full.Bounds.Max - full.Bounds.Min, drawn.Bounds.Max - drawn.Bounds.Min, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_mesh_made_in_code_is_drawn_as_it_is_however_small()
    {
        var world = new Engine.Scene.World();
        var part = world.CreateObject("part");
        part.Transform.LocalScale = new Vector3(0.01f);
        var renderer = part.AddComponent<MeshRenderer>();
        // Far smaller than the sphere primitive that is simplified at scale 0.05, so only the
        // mesh's origin in code can keep it whole.
        renderer.mesh = MeshBuilder.Sphere(0.5f);

        Assert.Same(renderer.mesh, renderer.DetailForSize(renderer.mesh));
    }
}

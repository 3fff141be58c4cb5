/*
 * Checks that MeshMerger bakes several placed parts into one mesh without changing how they look.
 * Each Add takes a mesh, its placement, its scale, a colour and a number of texture repeats per
 * metre, and Build then returns the merged mesh with the parts in the order they were added. The
 * tests rely on that order to pick out one part's vertices, and on a cube having 24 of them, four
 * to a face.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;

namespace Grimwick.Engine.Tests.Rendering;

public class MeshMergerTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void Parts_keep_their_placement_and_colour_in_the_merged_mesh()
    {
        var merger = new MeshMerger();
        var cube = MeshBuilder.Cube(Vector3.One);
        merger.Add(cube, Matrix4x4.CreateTranslation(5f, 0f, 0f), Vector3.One, Red, 0f);
        merger.Add(cube, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 3f, 0f), new Vector3(2f), Blue, 0f);
        var merged = merger.Build("two cubes");

        Assert.Equal(cube.Positions.Length * 2, merged.Positions.Length);
        Assert.Equal(cube.TriangleCount * 2, merged.TriangleCount);
        // The first cube spans x = 4.5 to 5.5 and y = -0.5 to 0.5. The second, doubled and raised
        // by 3, spans -1 to 1 on x and z and 2 to 4 on y. The bounds are the union of both.
        Assert.Equal(new Bounds(new Vector3(-1f, -0.5f, -1f), new Vector3(5.5f, 4f, 1f)), merged.Bounds);
        Assert.All(merged.Colors!.Take(cube.Positions.Length), c => Assert.Equal(Red, c));
        Assert.All(merged.Colors!.Skip(cube.Positions.Length), c => Assert.Equal(Blue, c));
        // The second part's indices must be shifted by the first part's vertex count, or its
        // triangles would be drawn with the first cube's corners.
        Assert.All(merged.Indices.Skip(cube.Indices.Length), i => Assert.InRange(i, cube.Positions.Length, merged.Positions.Length - 1));
    }

    [Fact]
    public void A_mirrored_part_still_faces_outwards()
    {
        var merger = new MeshMerger();
        var rotated = Matrix4x4.CreateRotationY(0.7f);
        // The negative x scale mirrors the cube, which reverses the winding unless the merger
        // turns the triangles round. The scale argument gives sizes only, without the sign.
        merger.Add(MeshBuilder.Cube(Vector3.One), Matrix4x4.CreateScale(-1f, 1f, 3f) * rotated, new Vector3(1f, 1f, 3f), Color.White, 0f);
        var merged = merger.Build("mirrored");

        for (var t = 0; t < merged.TriangleCount; t++)
        {
            var a = merged.Positions[merged.Indices[t * 3]];
            var b = merged.Positions[merged.Indices[t * 3 + 1]];
            var c = merged.Positions[merged.Indices[t * 3 + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, merged.Normals[merged.Indices[t * 3]]) > 0f, $"triangle {t} winds against its normal");
            // The check against the normals would also pass if normals and winding were both
            // inside out. The cube is centred on the origin, so the triangle's own centre gives an
            // independent outward direction.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"triangle {t} faces inwards");
            // Normals must come out at unit length in spite of the threefold stretch on z.
            Assert.Equal(1f, merged.Normals[merged.Indices[t * 3]].Length(), 4);
        }
    }

    [Fact]
    public void Repeating_textures_keep_their_size_in_metres_on_stretched_parts()
    {
        var merger = new MeshMerger();
        // A 4 x 0.1 x 2 floorboard panel with a texture repeating twice per metre.
        merger.Add(MeshBuilder.Cube(Vector3.One), Matrix4x4.CreateScale(4f, 0.1f, 2f), new Vector3(4f, 0.1f, 2f), Color.White, 2f);
        merger.Add(MeshBuilder.Cube(Vector3.One), Matrix4x4.Identity, Vector3.One, Color.White, 0f);
        var merged = merger.Build("floor");

        var top = Enumerable.Range(0, 24).Where(i => merged.Normals[i].Y > 0.9f).Select(i => merged.Uvs[i]).ToList();
        // Two repeats per metre make 8 across the 4 m side and 4 across the 2 m side.
        Assert.Equal(8f, top.Max(uv => uv.X) - top.Min(uv => uv.X), 4);
        Assert.Equal(4f, top.Max(uv => uv.Y) - top.Min(uv => uv.Y), 4);
        // A part without repeats keeps the mesh's own 0..1 coordinates.
        Assert.Equal(MeshBuilder.Cube(Vector3.One).Uvs, merged.Uvs.Skip(24));
    }

    [Fact]
    public void A_merged_mesh_stops_taking_parts_at_the_vertex_limit()
    {
        var merger = new MeshMerger();
        var sphere = MeshBuilder.Sphere(64, 62); // 65 x 63 = 4095 vertices
        while (merger.CanTake(sphere)) merger.Add(sphere, Matrix4x4.Identity, Vector3.One, Color.White, 0f);

        // Together these two checks show that CanTake stopped at the right moment: the mesh is
        // within the limit, and one more sphere would pass it. Add must then refuse by itself,
        // without relying on the caller to ask first.
        Assert.True(merger.VertexCount <= MeshMerger.MaxVertices);
        Assert.True(merger.VertexCount + sphere.Positions.Length > MeshMerger.MaxVertices);
        Assert.Throws<InvalidOperationException>(() => merger.Add(sphere, Matrix4x4.Identity, Vector3.One, Color.White, 0f));
    }
}

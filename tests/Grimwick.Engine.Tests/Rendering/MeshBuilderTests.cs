/*
 * Checks generated geometry: that triangles are wound to match their normals, that a renderer with
 * an unknown primitive name fails with a useful message, and that the humanoid rig builds people
 * of believable height. Build turns a shape name into a mesh for the winding test. The other tests
 * create components while waking is suspended, so that their fields are set before they wake.
 */
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Animation.Rigs;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "cube", "sphere", "cylinder", "capsule", "plane", "limb", "ellipsoid", "torus" };

    /// <summary>
    /// Names without a case here go to PrimitiveMeshes, which gives null for a name it does not
    /// know, so a new entry in Shapes needs either a case or a primitive.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "limb" => MeshBuilder.Limb(0.4f, 0.07f, 0.04f, 0.01f, 0.8f),
        "ellipsoid" => MeshBuilder.Ellipsoid(new Vector3(0.3f, 0.1f, 0.2f)),
        "torus" => MeshBuilder.Torus(0.3f, 0.05f),
        _ => PrimitiveMeshes.Get(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_face_the_way_their_normals_point(string shape)
    {
        var mesh = Build(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // The cross product of a triangle with almost no area has no dependable direction, so
            // its sign would prove nothing.
            if (face.LengthSquared() < 1e-14f) continue; // the pinched triangles at a pole
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape}: triangle {t / 3} is wound against its normals");
        }
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 1e-3f);
    }

    [Fact]
    public void An_unknown_primitive_is_named_when_its_renderer_wakes()
    {
        var world = new World { RethrowScriptErrors = true };
        // The renderer wakes when the using block ends, by which time the bad name is set, so the
        // error comes from there. RethrowScriptErrors lets it reach the assertion.
        var error = Assert.Throws<ScriptException>(() =>
        {
            using (world.SuspendAwake()) world.CreateObject("Box").AddComponent<MeshRenderer>().primitive = "cubee"; // as a scene document sets it
        });
        Assert.Contains("MeshRenderer on 'Box'", error.Message);
        Assert.Contains("unknown primitive 'cubee'", error.Message);
    }

    [Fact]
    public void The_teacher_is_a_tall_adult_and_the_pupil_a_child_with_every_bone_and_a_face()
    {
        var world = new World { RethrowScriptErrors = true };
        float HeadHeight(RigLookName look)
        {
            SceneObject person;
            HumanoidRig rig;
            // The look has to be set before the rig wakes and builds the body.
            using (world.SuspendAwake()) (rig = (person = world.CreateObject(look.ToString())).AddComponent<HumanoidRig>()).look = look;
            foreach (var bone in HumanoidBones.Names) Assert.NotNull(person.Transform.Find(PathTo(person, bone)));
            Assert.NotNull(rig.LeftEye);
            // Read before the left eye is changed: if both eyes shared one colour, the right one
            // would turn red as well.
            var rightEyeColour = rig.RightEye!.color;
            rig.LeftEye!.color = new Color(1f, 0f, 0f); // red eyes are set one eye at a time
            Assert.Equal(rightEyeColour, rig.RightEye.color);
            Assert.NotNull(rig.Mouth);
            // Height is the greatest world Y among the meshes' upper bounds corners, and objects
            // without a mesh count as 0.
            return person.SelfAndDescendants().Max(o => o.GetComponent<MeshRenderer>() is { mesh: { } m } ? o.Transform.TransformPoint(m.Bounds.Max).Y : 0f);
        }
        var teacher = HeadHeight(RigLookName.Teacher);
        var pupil = HeadHeight(RigLookName.Pupil);
        Assert.InRange(teacher, 1.65f, 1.9f);
        Assert.InRange(pupil, 1.1f, 1.45f);
    }

    /// <summary>
    /// Find takes a path below the root, so the root's name and the one separator after it are cut
    /// off. A missing bone already throws in First.
    /// </summary>
    private static string PathTo(SceneObject root, string bone) =>
        root.SelfAndDescendants().First(o => o.Name == bone).Path[(root.Name.Length + 1)..];
}

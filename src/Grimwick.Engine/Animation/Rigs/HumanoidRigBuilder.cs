/*
 * Builds the scene objects of a humanoid body from the sizes and colours of a look. Build lays out
 * the trunk bones from the pelvis up, then the arms and legs one side at a time, hanging mesh
 * parts on them as it goes, and ends with the clothes and the head. The nested Builder creates the
 * objects and carries the world and the look; its meshes come from a static cache, while its
 * materials are new for each character. The eyes and mouth go back to HumanoidRig in a RigFace.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation.Rigs;

public sealed record RigFace(MeshRenderer LeftEye, MeshRenderer RightEye, Transform Mouth);

/// <summary>
/// Makes the bones and body parts of a look. Every bone starts unrotated, so clip rotations are
/// plain turns of the limb from standing straight with the arms hanging. Meshes are shared
/// between characters of the same look; materials belong to each character.
/// </summary>
public static class HumanoidRigBuilder
{
    /// <summary>
    /// Keyed by look name and part, such as "Teacher/hips", and static, so it outlives any one
    /// world. Changing a cached mesh in place would change it on every character that shows it.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    /// <summary>
    /// Does not look for an existing body: a second call on the same character would add a second
    /// set of bones and parts. HumanoidRig.Build guards against that with IsBuilt.
    /// </summary>
    public static RigFace Build(SceneObject character, RigLook look)
    {
        var rig = new Builder(character.World, look);
        // Girth scales thickness and sideways offsets but not bone lengths, so a thinner character
        // keeps its height and reach.
        var g = look.Girth;

        var pelvis = rig.Bone("pelvis", character.Transform, new Vector3(0, look.HipHeight, 0));
        var spine = rig.Bone("spine", pelvis, new Vector3(0, look.SpineRise, 0));
        var chest = rig.Bone("chest", spine, new Vector3(0, look.ChestRise, 0));
        var neck = rig.Bone("neck", chest, new Vector3(0, look.NeckRise, 0));
        var head = rig.Bone("head", neck, new Vector3(0, look.HeadRise, 0));

        var top = rig.Paint(look.Top);
        var bottom = rig.Paint(look.Bottom);
        var skin = rig.Paint(look.Skin);

        rig.Part("hips", pelvis, rig.Shape("hips", () => MeshBuilder.Ellipsoid(new Vector3(0.15f, 0.1f, 0.1f) * g)), bottom, new Vector3(0, 0.01f, 0));
        rig.Part("waist", spine, rig.Shape("waist", () => MeshBuilder.Ellipsoid(new Vector3(0.115f, 0.12f, 0.075f) * g)), top, new Vector3(0, 0.06f, 0));
        rig.Part("torso", chest, rig.Shape("torso", () => Torso(look)), top, Vector3.Zero);
        // A limb mesh runs down from its origin, and this one starts 0.01 less than its length
        // above the bone, so its lower end dips 0.01 below the neck joint and leaves no gap at the
        // torso.
        rig.Part("neck_mesh", neck, rig.Shape("neck", () => MeshBuilder.Limb(look.NeckRise * 0.45f + 0.04f, 0.042f * g, 0.045f * g)), skin, new Vector3(0, look.NeckRise * 0.45f + 0.03f, 0));

        // Side -1 is the character's left and +1 its right, as right is +X when facing -Z.
        // Multiplying an X offset or a Z turn by side mirrors it.
        for (var side = -1; side <= 1; side += 2)
        {
            var s = side < 0 ? "_l" : "_r";
            var upperArm = rig.Bone("upperarm" + s, chest, new Vector3(side * look.ShoulderHalfWidth * g, look.ShoulderRise, 0));
            // Child bones sit straight down the parent's Y axis at the length of the limb, which
            // gives the hanging rest pose without any rotation.
            var lowerArm = rig.Bone("lowerarm" + s, upperArm, new Vector3(0, -look.UpperArm, 0));
            var hand = rig.Bone("hand" + s, lowerArm, new Vector3(0, -look.LowerArm, 0));
            rig.Bone("grip" + s, hand, new Vector3(0, -0.08f * g, -0.02f));
            // The object name carries the side but the mesh key does not, so left and right share
            // one mesh. A build function in this loop must therefore not depend on side.
            rig.Part("shoulder" + s, upperArm, rig.Shape("shoulder", () => MeshBuilder.Ellipsoid(new Vector3(0.05f, 0.05f, 0.05f) * g)), rig.Paint(look.Top), new Vector3(0, -0.01f, 0));
            rig.Part("upperarm_mesh" + s, upperArm, rig.Shape("upperarm", () => MeshBuilder.Limb(look.UpperArm, 0.05f * g, 0.04f * g, 0.006f)), rig.Paint(look.Sleeves), Vector3.Zero);
            // Teacher's sleeves reach the wrist; other looks have bare forearms.
            var lowerArmColour = look.Name == RigLookName.Teacher ? look.Sleeves : look.Skin;
            rig.Part("lowerarm_mesh" + s, lowerArm, rig.Shape("lowerarm", () => MeshBuilder.Limb(look.LowerArm, 0.04f * g, 0.03f * g, 0.005f)), rig.Paint(lowerArmColour), Vector3.Zero);
            rig.Part("palm" + s, hand, rig.Shape("palm", () => MeshBuilder.Ellipsoid(new Vector3(0.025f, 0.05f, 0.04f) * g)), skin, new Vector3(0, -0.05f * g, -0.005f));
            rig.Part("thumb" + s, hand, rig.Shape("thumb", () => MeshBuilder.Limb(0.04f * g, 0.012f * g, 0.01f * g)), skin, new Vector3(0, -0.02f * g, -0.03f * g), new Vector3(-30, 0, side * -20));

            var upperLeg = rig.Bone("upperleg" + s, pelvis, new Vector3(side * look.HipHalfWidth * g, -0.04f, 0));
            var lowerLeg = rig.Bone("lowerleg" + s, upperLeg, new Vector3(0, -look.UpperLeg, 0));
            var foot = rig.Bone("foot" + s, lowerLeg, new Vector3(0, -look.LowerLeg, 0));
            rig.Part("upperleg_mesh" + s, upperLeg, rig.Shape("upperleg", () => MeshBuilder.Limb(look.UpperLeg, 0.075f * g, 0.052f * g, 0.008f)), look.Name == RigLookName.Teacher ? rig.Paint(look.Legs) : bottom, Vector3.Zero);
            rig.Part("lowerleg_mesh" + s, lowerLeg, rig.Shape("lowerleg", () => MeshBuilder.Limb(look.LowerLeg, 0.05f * g, 0.033f * g, 0.01f)), rig.Paint(look.Legs), Vector3.Zero);
            rig.Part("shoe" + s, foot, rig.Shape("shoe", () => MeshBuilder.Ellipsoid(new Vector3(0.045f, 0.035f, 0.11f) * g)), rig.Paint(look.Shoes), new Vector3(0, -0.045f, -0.05f * g));
            if (look.Name == RigLookName.Pupil)
            {
                // The shorts are a wider tube over the top 55% of the thigh, about 0.16 m for
                // Pupil, and follow the thigh when it swings.
                rig.Part("shortleg" + s, upperLeg, rig.Shape("shortleg", () => MeshBuilder.Limb(look.UpperLeg * 0.55f, 0.075f * g, 0.07f * g)), bottom, new Vector3(0, -0.02f, 0));
                // Starts halfway down the shin and covers 45% of it: for Pupil from 0.14 to 0.266
                // of 0.28 m, ending just above the ankle.
                rig.Part("sock" + s, lowerLeg, rig.Shape("sock", () => MeshBuilder.Limb(look.LowerLeg * 0.45f, 0.04f * g, 0.035f * g)), rig.Paint(Color.White), new Vector3(0, -look.LowerLeg * 0.5f, 0));
            }
        }

        // Any look but Teacher gets Pupil's clothes here and Pupil's hair in BuildHead, while the
        // shorts and socks above test for Pupil by name. A new look needs a choice at each of
        // these places.
        if (look.Name == RigLookName.Teacher) TeacherClothes(rig, look, pelvis, chest, neck);
        else PupilClothes(rig, look, chest);
        return BuildHead(rig, look, head);
    }

    private static void TeacherClothes(Builder rig, RigLook look, Transform pelvis, Transform chest, Transform neck)
    {
        var dress = rig.Paint(look.Bottom);
        // Profile points are radius and height, starting and ending on the axis so that the shape
        // is closed. The hem is 0.5 below the pelvis, which puts it at 0.45 m, just under
        // Teacher's knee at 0.47. The skirt hangs on the pelvis alone, so moving legs do not bend
        // it.
        rig.Part("skirt", pelvis, rig.Shape("skirt", () => MeshBuilder.Lathe("skirt",
            [new(0f, 0.08f), new(0.14f, 0.07f), new(0.17f, -0.05f), new(0.22f, -0.25f), new(0.27f, -0.5f), new(0.27f, -0.5f), new(0f, -0.5f)],
            18, new Vector3(1f, 1f, 0.82f))), dress, Vector3.Zero);
        rig.Part("collar", neck, rig.Shape("collar", () => MeshBuilder.Torus(0.05f, 0.014f)), rig.Paint(new Color(0.95f, 0.93f, 0.88f)), new Vector3(0, 0.005f, 0.005f), new Vector3(-10, 0, 0));
    }

    private static void PupilClothes(Builder rig, RigLook look, Transform chest)
    {
        // Negative Z is the chest side and positive Z the back, hence the tie at -0.085 and the
        // satchel at 0.12. These sizes are fixed numbers that ignore Girth.
        rig.Part("tie", chest, rig.Shape("tie", () => MeshBuilder.Ellipsoid(new Vector3(0.022f, 0.09f, 0.012f))), rig.Paint(new Color(0.75f, 0.1f, 0.12f)), new Vector3(0, 0.08f, -0.085f), new Vector3(-8, 0, 0));
        rig.Part("satchel", chest, rig.Shape("satchel", () => MeshBuilder.Lathe("satchel",
            [new(0f, 0.13f), new(0.1f, 0.12f), new(0.12f, 0.05f), new(0.12f, -0.1f), new(0.1f, -0.13f), new(0f, -0.13f)], 12, new Vector3(1.05f, 1f, 0.45f))),
            rig.Paint(new Color(0.55f, 0.2f, 0.12f)), new Vector3(0, 0.06f, 0.12f));
    }

    private static RigFace BuildHead(Builder rig, RigLook look, Transform head)
    {
        // Sizes and offsets on the head are multiples of this radius, so changing HeadRadius
        // scales the whole face without moving features out of proportion.
        var r = look.HeadRadius;
        var skin = rig.Paint(look.Skin);
        var hair = rig.Paint(look.Hair);
        // The head bone is the pivot at the base of the skull, so the skull's centre lies above
        // it, by 0.11 m for Teacher. Face parts are placed from this centre.
        var centre = new Vector3(0, r * 1.05f, 0);
        rig.Part("skull", head, rig.Shape("skull", () => MeshBuilder.Ellipsoid(new Vector3(0.9f, 1.1f, 1f) * r)), skin, centre);
        rig.Part("chin", head, rig.Shape("chin", () => MeshBuilder.Ellipsoid(new Vector3(0.62f, 0.5f, 0.7f) * r)), skin, centre + new Vector3(0, -0.55f * r, -0.2f * r));
        rig.Part("nose", head, rig.Shape("nose", () => MeshBuilder.Ellipsoid(new Vector3(0.12f, 0.22f, 0.18f) * r)), skin, centre + new Vector3(0, -0.05f * r, -0.98f * r), new Vector3(-15, 0, 0));

        // The loop runs once for each side and sets both, which is why the null-forgiving return
        // below holds.
        MeshRenderer? leftEye = null, rightEye = null;
        for (var side = -1; side <= 1; side += 2)
        {
            var s = side < 0 ? "_l" : "_r";
            var eyeAt = centre + new Vector3(side * 0.34f * r, 0.15f * r, -0.84f * r);
            rig.Part("eyewhite" + s, head, rig.Shape("eyewhite", () => MeshBuilder.Ellipsoid(new Vector3(0.17f, 0.12f, 0.1f) * r)), rig.Paint(new Color(0.97f, 0.97f, 0.95f)), eyeAt);
            // The iris sits 0.07 r in front of the white so that it shows. Each eye gets its own
            // material, so recolouring one leaves the other alone.
            var eye = rig.Part("eye" + s, head, rig.Shape("iris", () => MeshBuilder.Sphere(0.075f * r, 10)), rig.Paint(look.Iris), eyeAt + new Vector3(0, 0, -0.07f * r));
            if (side < 0) leftEye = eye; else rightEye = eye;
            rig.Part("brow" + s, head, rig.Shape("brow", () => MeshBuilder.Ellipsoid(new Vector3(0.2f, 0.035f, 0.05f) * r)), hair, eyeAt + new Vector3(0, 0.2f * r, -0.02f * r), new Vector3(0, 0, side * -8));
            rig.Part("ear" + s, head, rig.Shape("ear", () => MeshBuilder.Ellipsoid(new Vector3(0.08f, 0.22f, 0.14f) * r)), skin, centre + new Vector3(side * 0.9f * r, 0, 0.05f * r));
        }
        // The mouth's size is in the mesh and its object is left unscaled, because LipSync takes
        // the local scale it finds as the closed mouth and stretches Y from there.
        var mouth = rig.Part("mouth", head, rig.Shape("mouth", () => MeshBuilder.Ellipsoid(new Vector3(0.24f, 0.06f, 0.08f) * r)), rig.Paint(look.Lips), centre + new Vector3(0, -0.45f * r, -0.83f * r));

        if (look.Name == RigLookName.Teacher)
        {
            // Slightly larger than the skull on each axis (0.97, 1.14 and 1.06 against 0.9, 1.1
            // and 1), so the hair covers it instead of sinking in.
            rig.Part("hair", head, rig.Shape("hair", () => MeshBuilder.Lathe("hair", LatheProfile.Arc(1f, 0f, 90f, -20f, 8), 18, new Vector3(0.97f, 1.14f, 1.06f) * r)), hair, centre + new Vector3(0, 0.04f * r, 0.04f * r), new Vector3(28, 0, 0));
            rig.Part("bun", head, rig.Shape("bun", () => MeshBuilder.Ellipsoid(new Vector3(0.55f, 0.5f, 0.5f) * r)), hair, centre + new Vector3(0, 0.85f * r, 0.75f * r));
            Glasses(rig, head, r, centre);
        }
        else
        {
            rig.Part("hair", head, rig.Shape("hair", () => MeshBuilder.Lathe("hair", LatheProfile.Arc(1f, 0f, 90f, -25f, 8), 18, new Vector3(0.98f, 1.14f, 1.07f) * r)), hair, centre + new Vector3(0, 0.06f * r, 0.04f * r), new Vector3(36, 0, 0));
            rig.Part("fringe", head, rig.Shape("fringe", () => MeshBuilder.Ellipsoid(new Vector3(0.7f, 0.22f, 0.3f) * r)), hair, centre + new Vector3(0, 0.62f * r, -0.72f * r), new Vector3(-20, 0, 0));
        }
        return new RigFace(leftEye!, rightEye!, mouth.Transform);
    }

    private static void Glasses(Builder rig, Transform head, float r, Vector3 centre)
    {
        var frame = rig.Paint(new Color(0.05f, 0.05f, 0.06f));
        for (var side = -1; side <= 1; side += 2)
        {
            var s = side < 0 ? "_l" : "_r";
            // An unturned torus lies flat, as the collar does, so 90 about X stands the rim
            // upright before the eye. At -0.97 r it is ahead of the iris centre at -0.91 r.
            rig.Part("lens" + s, head, rig.Shape("lensrim", () => MeshBuilder.Torus(0.2f * r, 0.025f * r, 16, 6)), frame,
                centre + new Vector3(side * 0.36f * r, 0.13f * r, -0.97f * r), new Vector3(90, 0, 0));
            rig.Part("temple" + s, head, rig.Shape("temple", () => MeshBuilder.Cylinder(0.02f * r, 0.8f * r, 6)), frame,
                centre + new Vector3(side * 0.56f * r, 0.13f * r, -0.55f * r), new Vector3(90, side * -6, 0));
        }
        // The rim centres are 0.72 r apart with a radius of 0.2 r each, leaving a gap of 0.32 r,
        // which is the length of the bridge.
        rig.Part("bridge", head, rig.Shape("bridge", () => MeshBuilder.Cylinder(0.022f * r, 0.32f * r, 6)), frame,
            centre + new Vector3(0, 0.15f * r, -1.0f * r), new Vector3(0, 0, 90));
    }

    /// <summary>
    /// A rounded torso from the shoulders down past the waist to the hips (so it meets the skirt or
    /// the trousers), wider than deep, narrowest at the waist.
    /// </summary>
    private static Mesh Torso(RigLook look)
    {
        var h = look.ShoulderRise;
        var w = look.Girth;
        // Heights are relative to the chest bone. For Teacher this is -(0.18 + 0.07) = -0.25, or
        // 0.03 above the pelvis, so the torso ends inside the skirt, whose top is at 0.08.
        var bottom = -(look.ChestRise + look.SpineRise * 0.7f);
        var waist = bottom * 0.55f;
        // Points run from top to bottom and touch the axis at both ends to close the shape. Girth
        // scales only the radii; the heights follow the bones.
        List<Vector2> profile =
        [
            new(0f, h + 0.03f), new(0.08f * w, h + 0.025f), new(0.15f * w, h - 0.01f), new(0.168f * w, h - 0.06f),
            new(0.165f * w, h * 0.45f), new(0.145f * w, h * 0.05f), new(0.122f * w, waist), new(0.14f * w, bottom * 0.9f), new(0f, bottom),
        ];
        return MeshBuilder.Lathe("torso", profile, 20, new Vector3(1f, 1f, 0.62f));
    }

    /// <summary>Creates the objects of one character; meshes come from the shared cache.</summary>
    private sealed class Builder(World world, RigLook look)
    {
        public Transform Bone(string name, Transform parent, Vector3 localPosition)
        {
            var bone = world.CreateObject(name, parent).Transform;
            bone.LocalPosition = localPosition;
            return bone;
        }

        /// <summary>
        /// Makes a new material on each call. Parts share one only when the caller passes the same
        /// variable to them.
        /// </summary>
        public Material Paint(Color colour) => new(colour);

        /// <summary>
        /// Runs build only when the key is missing. The key holds the look's name and not its
        /// sizes, so two looks with the same Name would both get the meshes of whichever was built
        /// first.
        /// </summary>
        public Mesh Shape(string part, Func<Mesh> build) => Meshes.GetOrAdd($"{look.Name}/{part}", _ => build());

        /// <summary>
        /// Each part is an object of its own below the bone, so its offset and tilt shape the
        /// mesh's placement without touching the bone's rest pose.
        /// </summary>
        public MeshRenderer Part(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition, Vector3? euler = null)
        {
            var obj = world.CreateObject(name, parent);
            obj.Transform.LocalPosition = localPosition;
            if (euler is { } e) obj.Transform.LocalRotation = Angles.ToQuaternion(e);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.Material = material;
            return renderer;
        }
    }
}

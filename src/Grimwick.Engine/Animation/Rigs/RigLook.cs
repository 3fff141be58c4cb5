/*
 * Describes a character body as plain data: joint distances, thickness and colours that
 * HumanoidRigBuilder reads to place bones and shape meshes. Two shared, init-only looks are
 * defined here, and For maps the name chosen on a HumanoidRig to one of them. Every value is
 * required, so a new look that leaves one out does not compile.
 */
using Grimwick.Engine.Rendering;

namespace Grimwick.Engine.Animation.Rigs;

public enum RigLookName { Teacher, Pupil }

/// <summary>Proportions (metres) and colours of one character look.</summary>
public sealed record RigLook
{
    /// <summary>
    /// Also prefixes the keys of the mesh cache and selects clothes and hair in the builder, so
    /// looks with different proportions need different names.
    /// </summary>
    public required RigLookName Name { get; init; }
    /// <summary>
    /// Must fit the leg lengths, or the feet float or sink: the legs start 0.04 below the pelvis,
    /// so Teacher's ankle is at 0.95 - 0.04 - 0.44 - 0.43 = 0.04 m.
    /// </summary>
    public required float HipHeight { get; init; }
    public required float UpperLeg { get; init; }
    public required float LowerLeg { get; init; }
    public required float SpineRise { get; init; }
    public required float ChestRise { get; init; }
    public required float NeckRise { get; init; }
    public required float HeadRise { get; init; }
    public required float HeadRadius { get; init; }
    /// <summary>
    /// Multiplied by Girth when the arm is placed: Pupil's shoulder is 0.135 * 0.78, about 0.105 m
    /// from the middle.
    /// </summary>
    public required float ShoulderHalfWidth { get; init; }
    public required float ShoulderRise { get; init; }
    public required float HipHalfWidth { get; init; }
    public required float UpperArm { get; init; }
    public required float LowerArm { get; init; }
    /// <summary>Body thickness: limb radii and torso width scale with it.</summary>
    public required float Girth { get; init; }

    public required Color Skin { get; init; }
    public required Color Hair { get; init; }
    public required Color Top { get; init; }
    public required Color Sleeves { get; init; }
    public required Color Bottom { get; init; }
    /// <summary>
    /// Colours the shins, and Teacher's thighs too. Pupil repeats the skin colour here for bare
    /// legs.
    /// </summary>
    public required Color Legs { get; init; }
    public required Color Shoes { get; init; }
    public required Color Iris { get; init; }
    public required Color Lips { get; init; }

    /// <summary>A tall woman in a long-sleeved dress with a hair bun and glasses.</summary>
    public static readonly RigLook Teacher = new()
    {
        Name = RigLookName.Teacher,
        HipHeight = 0.95f, UpperLeg = 0.44f, LowerLeg = 0.43f,
        SpineRise = 0.10f, ChestRise = 0.18f, NeckRise = 0.24f, HeadRise = 0.07f, HeadRadius = 0.105f,
        ShoulderHalfWidth = 0.18f, ShoulderRise = 0.20f, HipHalfWidth = 0.085f,
        UpperArm = 0.29f, LowerArm = 0.26f, Girth = 1f,
        Skin = new Color(0.89f, 0.72f, 0.6f), Hair = new Color(0.3f, 0.24f, 0.2f),
        Top = new Color(0.42f, 0.16f, 0.27f), Sleeves = new Color(0.42f, 0.16f, 0.27f), Bottom = new Color(0.42f, 0.16f, 0.27f),
        Legs = new Color(0.25f, 0.2f, 0.2f), Shoes = new Color(0.08f, 0.07f, 0.07f),
        Iris = new Color(0.2f, 0.28f, 0.2f), Lips = new Color(0.55f, 0.18f, 0.2f),
    };

    /// <summary>A child in a white shirt with a red tie, navy shorts, white socks and a satchel.</summary>
    public static readonly RigLook Pupil = new()
    {
        Name = RigLookName.Pupil,
        HipHeight = 0.64f, UpperLeg = 0.29f, LowerLeg = 0.28f,
        SpineRise = 0.07f, ChestRise = 0.13f, NeckRise = 0.17f, HeadRise = 0.05f, HeadRadius = 0.1f,
        ShoulderHalfWidth = 0.135f, ShoulderRise = 0.145f, HipHalfWidth = 0.065f,
        UpperArm = 0.2f, LowerArm = 0.18f, Girth = 0.78f,
        Skin = new Color(0.96f, 0.8f, 0.69f), Hair = new Color(0.45f, 0.28f, 0.14f),
        Top = new Color(0.95f, 0.95f, 0.93f), Sleeves = new Color(0.95f, 0.95f, 0.93f), Bottom = new Color(0.15f, 0.2f, 0.4f),
        Legs = new Color(0.96f, 0.8f, 0.69f), Shoes = new Color(0.1f, 0.08f, 0.07f),
        Iris = new Color(0.25f, 0.35f, 0.6f), Lips = new Color(0.7f, 0.35f, 0.35f),
    };

    /// <summary>
    /// Any value other than Teacher gives Pupil, so a new name needs its own case here.
    /// </summary>
    public static RigLook For(RigLookName name) => name == RigLookName.Teacher ? Teacher : Pupil;
}

namespace Grimwick.Engine.Animation;

/// <summary>
/// The bones of the humanoid rig, by name. Every bone is a scene object under the character;
/// clips name bones from this list, sides end in "_l" and "_r" (the character's own left and right).
/// pelvis → spine → chest → neck → head; chest → upperarm → lowerarm → hand (each side);
/// pelvis → upperleg → lowerleg → foot (each side). The hands carry the attach points "grip_l"
/// and "grip_r".
/// </summary>
public static class HumanoidBones
{
    public const string Pelvis = "pelvis";

    public static readonly IReadOnlyList<string> Names =
    [
        Pelvis, "spine", "chest", "neck", "head",
        "upperarm_l", "lowerarm_l", "hand_l", "upperarm_r", "lowerarm_r", "hand_r",
        "upperleg_l", "lowerleg_l", "foot_l", "upperleg_r", "lowerleg_r", "foot_r",
    ];

    public static int Count => Names.Count;

    private static readonly Dictionary<string, int> Indices = Names.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i, StringComparer.Ordinal);

    /// <summary>The bone's index in <see cref="Names"/>, or -1 when there is no such bone.</summary>
    public static int IndexOf(string name) => Indices.GetValueOrDefault(name, -1);

    /// <summary>The same bone on the other side ("hand_l" ↔ "hand_r"); centre bones are their own mirror.</summary>
    public static string Mirror(string name) =>
        name.EndsWith("_l", StringComparison.Ordinal) ? name[..^2] + "_r" :
        name.EndsWith("_r", StringComparison.Ordinal) ? name[..^2] + "_l" : name;
}

namespace Grimwick.Engine.Animation;

/// <summary>The bones a layer may move; the root offset goes with the pelvis.</summary>
public sealed class BoneMask
{
    public static readonly BoneMask All = new(null);

    private readonly bool[]? _included;

    private BoneMask(bool[]? included) => _included = included;

    public static BoneMask Of(IEnumerable<int> boneIndices)
    {
        var included = new bool[HumanoidBones.Count];
        foreach (var i in boneIndices) included[i] = true;
        return new BoneMask(included);
    }

    public bool Includes(int boneIndex) => _included == null || _included[boneIndex];
}

using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation.Rigs;

/// <summary>
/// Builds a character body below its object when it wakes: the humanoid bones (see
/// <see cref="HumanoidBones"/>) with shaped limb meshes, and a face with eyes whose material can be
/// swapped and a mouth that <see cref="LipSync"/> opens. The object's origin is between the feet;
/// the character faces -Z.
/// </summary>
public sealed class HumanoidRig : Component
{
    public RigLookName look = RigLookName.Teacher;

    public MeshRenderer? LeftEye { get; private set; }
    public MeshRenderer? RightEye { get; private set; }
    public Transform? Mouth { get; private set; }
    public bool IsBuilt => Mouth != null;

    protected override void Awake() => Build();

    /// <summary>Builds the body now if it is not there yet (code that needs the bones before the first frame calls this).</summary>
    public void Build()
    {
        if (IsBuilt) return;
        var face = HumanoidRigBuilder.Build(Object, RigLook.For(look));
        LeftEye = face.LeftEye;
        RightEye = face.RightEye;
        Mouth = face.Mouth;
        GetComponent<Animator>()?.Rebind();
        if (GetComponent<LipSync>() is { mouth: null } lips) lips.UseMouth(Mouth);
    }
}

using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation;

/// <summary>
/// Moves its object onto a bone of a character when it starts, so content can hang a collider or
/// a prop on a body whose skeleton is only built at run time. The object then follows the bone.
/// </summary>
public sealed class BoneAttachment : Component
{
    public Animator? animator;
    public string bone = "";
    /// <summary>The object's place relative to the bone.</summary>
    public Vector3 offset;

    protected override void Start()
    {
        if (animator == null) throw new InvalidOperationException($"bone attachment '{Object.Path}' has no animator to attach to");
        animator.Attach(Object, bone, offset);
    }
}

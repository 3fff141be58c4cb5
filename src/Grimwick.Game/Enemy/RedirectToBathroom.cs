using Grimwick.Engine.Rendering;

namespace Grimwick.Game.Enemy;

/// <summary>The bathroom's distraction point: she comes out of it with coloured hair.</summary>
public sealed class RedirectToBathroom : RedirectToMe
{
    public Material? coloredHairMaterial;

    public override void ActionOnReach()
    {
        var teacher = Teacher;
        teacher?.secondaryCamera?.SetActive(false);
        if (teacher?.bodyMesh != null && coloredHairMaterial != null) teacher.bodyMesh.Material = coloredHairMaterial;
        base.ActionOnReach();
    }
}

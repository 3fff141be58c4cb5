using Grimwick.Engine.Scene;
using Grimwick.Engine.Rendering;

namespace Grimwick.Game.Cameras;

/// <summary>
/// How far the player's own camera sees: next to nothing while the opening flight shows the house,
/// the whole house once play starts.
/// </summary>
public static class PlayerCameraClip
{
    public const float BlindFarClip = 1f;
    public const float PlayFarClip = 30f;

    /// <summary>Sets the far clip of the camera under the player's camera rig; no rig or camera, nothing.</summary>
    public static void Apply(SceneObject? cameraRig, float farClip)
    {
        var camera = cameraRig?.GetComponentInChildren<Camera>(includeInactive: true);
        if (camera != null) camera.farClip = farClip;
    }
}

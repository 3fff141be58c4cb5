using System.Collections;
using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Enemy;

// The enemy-view camera, her body's turns, her lines and the level's end.
public partial class WayPointMovement
{
    public void SetSecondaryCameraAngle(Vector3 Angle, Vector3 position)
    {
        if (SecondaryCamera == null) return;
        SecondaryCamera.Transform.LocalPosition = position;
        SecondaryCamera.Transform.LocalEulerAngles = Angle;
    }

    /// <summary>The enemy-view camera: on the first child of its rig.</summary>
    public Camera? SecondaryCameraLens =>
        SecondaryCamera?.Transform.Children is { Count: > 0 } children ? children[0].Object.GetComponent<Camera>() : null;

    public void SetSecondaryFieldOfView(float degrees)
    {
        if (SecondaryCameraLens is { } lens) lens.fieldOfView = degrees;
    }

    /// <summary>
    /// isLocal chooses the frame of targetAngle: RedirectToMe passes false with its own world
    /// angles, while DistractStart turns the body back to local zero with a separate tween.
    /// </summary>
    public void lookAtTarget(Vector3 targetAngle, float time, bool isLocal)
    {
        if (body == null) return;
        Tween.RotateTo(body, TweenArgs.Hash("rotation", targetAngle, "time", time, "islocal", isLocal));
    }

    /// <summary>The level's closing shot: the enemy view takes the screen, the play buttons and hints go.</summary>
    public void ActionForLevelEndCinematics()
    {
        if (SecondaryCameraLens is { } lens) lens.viewport = new Vector4(0f, 0f, 1f, 1f);
        gameManager?.mhud?.HUDITems?.SetActive(false);
        World.FindWithTag(Constant.TAG.HINT)?.SetActive(false);
    }

    public void LevelComplete() => gameManager?.mhud?.ShowLevelWin();

    public IEnumerator WaitForDialogue(string audioDialogue, float delay, bool isLoop)
    {
        yield return new WaitForSeconds(delay);
        lipSync3DReference ??= TeacherVoice.FindLipSync(World);
        TeacherVoice.LipSync(World, lipSync3DReference, audioDialogue);
        // Does not depend on the line being spoken: the music is lowered even if the line was
        // empty or no lip-sync was found.
        WithHud(hud => hud.LowerTheBgSound());
    }

    private void WithHud(Action<HUD> act)
    {
        if (gameManager?.mhud is { } hud) act(hud);
    }

}

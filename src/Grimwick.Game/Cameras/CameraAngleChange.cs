using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Cameras;

/// <summary>
/// A room's volume that sets the angle of the teacher's picture-in-picture view while she is in
/// it. When she leaves, the view moves back to the rig's origin but keeps the room's angle.
/// </summary>
public sealed class CameraAngleChange : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string EnemyViewCameraName = "2ndaryCamera (1)";

    public float Angle;
    public Vector3 Pos;
    public Transform? SecondaryCamera;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY) return;
        // Looked for by name on her first visit only: she walks through these volumes all the time.
        if (SecondaryCamera is not { Object.IsDestroyed: false }) SecondaryCamera = World.Find(EnemyViewCameraName)?.Transform.Parent;
        if (SecondaryCamera == null || CentralVariables.GAME_TYPE != gType.single || CurrentPlay.Of(World).Rules.fixedTeacherViewAngle) return;
        SecondaryCamera.LocalPosition = Pos;
        Tween.RotateTo(SecondaryCamera.Object, TweenArgs.Hash("rotation", new Vector3(0f, Angle, 0f), "time", 0.1f, "islocal", true));
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY || SecondaryCamera == null) return;
        SecondaryCamera.LocalPosition = Vector3.Zero;
    }
}

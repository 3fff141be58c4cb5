using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The human teacher's catch: when the thief's body comes into the teacher's reach and nothing stands
/// between them, the teacher has caught the thief.
/// </summary>
public sealed class Neighbor : Component, ITriggerEnterHandler
{
    public const float ReachHalfWidth = 0.8f;

    public SceneObject? raycastPoint;
    public GameManagerMultiplayer? gameManagerMultiplayer;

    /// <summary>Gives the teacher's own character a reach volume with this catch on it.</summary>
    public static Neighbor AddTo(SceneObject teacher, GameManagerMultiplayer match)
    {
        var zone = teacher.World.CreateObject("CatchReach", teacher.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(ReachHalfWidth * 2f, 1.8f, ReachHalfWidth * 2f);
        var catcher = zone.AddComponent<Neighbor>();
        catcher.raycastPoint = zone;
        catcher.gameManagerMultiplayer = match;
        return catcher;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.PlayerTrigger || CentralVariables.GAME_MODE != MP_MODE.Neighbor) return;
        if (CentralVariables.Curr_Mission_State != Mission_State.Started) return;
        var from = (raycastPoint ?? Object).Transform.Position;
        var thief = other.Object.Transform.Root.Object;
        var toward = thief.Transform.Position + new Vector3(0f, 1f, 0f) - from;
        if (!PhysicsWorld.Of(World).Raycast(from, toward, out var hit) || hit.Object.Tag != Constant.TAG.PLAYER) return;
        gameManagerMultiplayer?.MissionComplete(MP_MODE.Neighbor, Mission_State.Caught);
    }
}

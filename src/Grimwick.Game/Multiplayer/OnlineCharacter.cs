using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// Ties a character to its networked object. The owner's character writes its pose for the room
/// client to send; the other client's copy takes the interpolated pose each frame. Calls for the
/// character (its animation, the doors it used) come in through here.
/// </summary>
public sealed class OnlineCharacter : Component, INetworkView
{
    private GameManagerMultiplayer? _match;

    public NetworkObject? View { get; private set; }

    public void Bind(NetworkObject view, GameManagerMultiplayer match)
    {
        View = view;
        _match = match;
        var anim = GetComponent<AnimController>() ?? Object.AddComponent<AnimController>();
        anim.view = view.IsMine ? this : null;
        if (!view.IsMine) SnapTo(view.Position, view.Rotation);
    }

    public void SnapTo(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (View is { IsMine: true } mine) (mine.Position, mine.Rotation) = (position, rotation);
    }

    protected override void Update()
    {
        if (View is { IsMine: false } copy) (Transform.Position, Transform.Rotation) = (copy.Position, copy.Rotation);
    }

    protected override void LateUpdate()
    {
        if (View is { IsMine: true } mine) (mine.Position, mine.Rotation) = (Transform.Position, FacingOf());
    }

    // The body turns with the camera rig in first person; the copy should face where the player looks.
    private Quaternion FacingOf()
    {
        var rig = Object.SelfAndDescendants().FirstOrDefault(o => o.Tag == Constant.TAG.PLAYER_CAM);
        if (rig == null) return Transform.Rotation;
        var forward = rig.Transform.Forward;
        forward.Y = 0f;
        return forward.LengthSquared() < 1e-6f ? Transform.Rotation : Engine.Mathematics.Angles.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }

    /// <summary>Why a call for this character is refused, or null when it may run.</summary>
    public string? Refusal(RpcCall call) => call.Method switch
    {
        "ChangeAnimation" => call.Arguments is [int state] && Enum.IsDefined((AnimController.AnimState)state) ? null : "wants an animation state 0 to 5",
        "interactWithDoor" => call.Arguments is [string path] && DoorAt(path) != null ? null : "wants the path of a door of the house",
        _ => "no such call on a character",
    };

    public void Run(RpcCall call)
    {
        if (call.Method == "ChangeAnimation") GetComponent<AnimController>()?.Play((AnimController.AnimState)(int)call.Arguments[0]);
        else DoorAt((string)call.Arguments[0])?.InterActDoorRemoteCall();
    }

    private DoorManual? DoorAt(string path) => World.Scenes.ActiveScene.FindByPath(path)?.GetComponent<DoorManual>();

    void INetworkView.SendRpc(string methodName, RpcTarget target, object?[] args)
    {
        if (View != null) NetConnectionManager.instance?.Service?.Rpc(View.ViewId, methodName, target, [.. args.Select(a => a!)]);
    }
}

using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>An escape volume (the street gate, the back fence), shown once a gift box is stolen: the thief walking in wins.</summary>
public sealed class EscapeTrigger : Component, ITriggerEnterHandler
{
    public GameManagerMultiplayer? gameManagerMultiplayer;

    protected override void Start() => gameManagerMultiplayer ??= World.FindObjectOfType<GameManagerMultiplayer>();

    public void OnTriggerEnter(Collider other)
    {
        if (!IsActiveAndEnabled || CentralVariables.GAME_MODE != MP_MODE.Theif) return;
        // The local thief's camera rig carries the trigger box that volumes see.
        if (other.Object.Tag != Constant.TAG.PLAYER_CAM || gameManagerMultiplayer?.LocalCharacter is not { } thief) return;
        if (other.Object.Transform.Root != thief.Transform) return;
        gameManagerMultiplayer.MissionComplete(MP_MODE.Theif, Mission_State.Escaped);
    }
}

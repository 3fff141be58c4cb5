using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The doorway of the room the gift boxes stand in this match: the thief stepping in is told to take
/// one. It speaks once, then switches its own volume off.
/// </summary>
public sealed class RoomEnterCheck : Component, ITriggerEnterHandler
{
    public Engine.Ui.Text? AssistantText_;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsActiveAndEnabled || CentralVariables.GAME_MODE != MP_MODE.Theif) return;
        if (other.Object.Tag != Constant.TAG.PLAYER_CAM || AssistantText_ == null) return;
        AssistantText_.text = "Collect the GiftBox.";
        CentralVariables.Tutorial_Step = MP_TS.CollectGiftBox;
        if (GetComponent<BoxCollider>() is { } trigger) trigger.Enabled = false;
    }
}

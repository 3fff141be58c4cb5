using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>Hands the player a key when the level starts.</summary>
public sealed class AddKeyForDoorOpen : Component
{
    public int keyId;

    protected override void Start() =>
        World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>()?.AddKeyToInventory(keyId);
}

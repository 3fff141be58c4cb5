using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>Puts a tool into the level's tool set when the level starts.</summary>
public sealed class AddItemToInventory : Component
{
    public int inventoryId;

    protected override void Start() =>
        World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>()?.inventoryManager?.AddKeyToInventory(inventoryId);
}

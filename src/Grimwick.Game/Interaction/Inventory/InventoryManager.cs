using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>The tools picked up in this level, by identifier; placing spots test it.</summary>
public sealed class InventoryManager : Component
{
    public Dictionary<int, bool> inventoryList = new();

    public bool IsItemInInventory(int keyId) => inventoryList.ContainsKey(keyId);

    public void AddKeyToInventory(int keyId) => inventoryList.TryAdd(keyId, true);
}

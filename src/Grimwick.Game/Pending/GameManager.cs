/*
 * Carries references to a level's parts, so that holding this one component leads to the others;
 * each reference may be null.
 */
using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Player;

namespace Grimwick.Game.Core;

// placeholder until the owner's class lands
public sealed class GameManager : Component
{
    public HintManager? hintManager;
    public HUD? mhud;
    public NeighbourController? neighbourController;
    public WayPointMovement? wayPointMovement;
    public PlayerController? playerController;
    public InventoryManager? inventoryManager;
    public LevelSpawner? levelSpawner;
    public SceneObject? player;
    public SceneObject? neighbor;
    public SceneObject? playerCam;
    public Dictionary<int, bool> DoorKeys = new();

    /// <summary>
    /// Presence alone counts as having the key; the stored bool is not looked at.
    /// </summary>
    public bool hasKey(int keyId) => DoorKeys.ContainsKey(keyId);
    /// <summary>
    /// Collecting the same id twice is harmless: TryAdd leaves the first entry in place.
    /// </summary>
    public void AddKeyToInventory(int keyId) => DoorKeys.TryAdd(keyId, true);
}

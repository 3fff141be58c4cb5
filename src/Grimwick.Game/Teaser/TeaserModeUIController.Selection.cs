using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser;

// Item buttons: selecting, deselecting and spawning the item, and clearing it after use.
public sealed partial class TeaserModeUIController
{
    /// <summary>An item button: <paramref name="o"/> is -2 for the chalk, -1 for the paper, 0 to 12 for a stock slot.</summary>
    public void EnableObject(int o)
    {
        if (isItemApplying) return;
        var p = o + 2;
        if (p < 0 || p >= ObjectsToTease.Count) return;
        var name = teaserInventoryManager?.GetItemName(p) ?? "";
        if (p == enabledObjectIndex) Constant.LogDesignEvent("TeaserMode:ItemUnSelected:" + name);
        else
        {
            if (p < objectSelectSounds.Count) TeaserSounds.Play(World, objectSelectSounds[p], 1f);
            Constant.LogDesignEvent("TeaserMode:ItemSelected:" + name);
        }
        if (o >= 0 && QuantityOf(o) <= 0) Constant.LogDesignEvent("TeaserMode:ItemSelected:NotAvailable:ShowStore");
        EnableDisableObjects(o);
    }

    public void EnableDisableObjects(int o)
    {
        var p = o + 2;
        if (o < 0 || QuantityOf(o) > 0 || p == enabledObjectIndex)
        {
            if (IsAnyObjectEnabled && enabledObjectIndex == p)
            {
                Deselect();
                return;
            }
            if (IsAnyObjectEnabled) Deselect();
            SetHighlight(p, true);
            IsAnyObjectEnabled = true;
            index = p;
            PlaceObject();
            return;
        }
        Deselect();
        StorePanel?.SetActive(true);
    }

    /// <summary>Spawns the selected item where items appear; a placed item starts its act at once.</summary>
    public void PlaceObject()
    {
        enabledObjectIndex = index;
        isItemApplying = false;
        var position = PositionOfObjectToEnable?.Transform.Position;
        enabledObject = ObjectsToTease[index].Instantiate(World, null, position);
    }

    /// <summary>After an item's use: play goes on and nothing is selected.</summary>
    public void RemovePlacedObject()
    {
        isItemApplying = false;
        Deselect();
    }

    /// <summary>After a fall or a high kick: play goes on and nothing is selected.</summary>
    public void ResetValues()
    {
        IsAnyObjectEnabled = false;
        isItemApplying = false;
        Deselect();
    }

    private void Deselect()
    {
        if (enabledObjectIndex >= 0) SetHighlight(enabledObjectIndex, false);
        IsAnyObjectEnabled = false;
        if (enabledObject is { IsDestroyed: false } spawned && spawned.GetComponent<Props.PropGenericReaction>() is not { InUse: true })
            World.Destroy(spawned);
        enabledObject = null;
        enabledObjectIndex = -1;
    }

    private void SetHighlight(int p, bool shown)
    {
        if (p >= 0 && p < selectedImages.Count) selectedImages[p].SetActive(shown);
    }

    private static int QuantityOf(int slot) =>
        slot >= 0 && slot < TeaserInventoryManager.itemQuantities.Count ? TeaserInventoryManager.itemQuantities[slot] : 0;
}

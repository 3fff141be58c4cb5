/*
 * Collects a tool on the button press and animates its pick-up. OnInteraction adds inventoryID to
 * the tool set first, if isInventoryItem is set, then starts CollectObject, so ownership does not
 * wait for the animation. That routine lifts the object, moves it halfway to the camera, then
 * hides it.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>A tool lying somewhere: pressing the action button lifts it, flies it toward the camera and pockets it.</summary>
public class ToolCollection : Interactable
{
    public int inventoryID;
    public bool isInventoryItem;

    public override void OnInteraction()
    {
        base.OnInteraction();
        if (isInventoryItem) gameManager?.inventoryManager?.AddKeyToInventory(inventoryID);
        if (mObject != null) StartRoutine(CollectObject(mObject));
    }

    public IEnumerator CollectObject(SceneObject collectObj)
    {
        var tool = collectObj.Transform;
        Tween.MoveTo(collectObj, TweenArgs.Hash("y", tool.Position.Y + 0.5f, "time", 0.5f));
        yield return new WaitForSeconds(0.5f);
        var camera = gameManager?.playerCam;
        if (camera != null)
            Tween.MoveTo(collectObj, TweenArgs.Hash("position", HalfwayToward(tool.Position, camera.Transform.Position), "time", 0.5f));
        // Waits longer than the 0.5 s flight, so the tool vanishes about 1.5 s after the routine
        // starts.
        yield return new WaitForSeconds(1f);
        collectObj.SetActive(false);
        SoundManager.instance?.PlaySound(SoundEfect.CARD_COLLECTION);
    }

    private static Vector3 HalfwayToward(Vector3 from, Vector3 to) => from + (to - from) * 0.5f;
}

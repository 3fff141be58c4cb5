using Grimwick.Engine.Physics;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Interaction;

/// <summary>A spot where a collected tool is put: armed only once that tool is in the level's tool set.</summary>
public class ToolPlacer : Interactable
{
    public const int NoToolNeeded = -1;

    public int dependencyID = NoToolNeeded;

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerCamera(other)) return;
        if (dependencyID < 0)
        {
            OnRotateComplete();
            return;
        }
        if (gameManager?.inventoryManager?.IsItemInInventory(dependencyID) != true) return;
        OnRotateComplete();
        if (IsPlacerTutorial)
        {
            HintManager.Of(World)?.UpdateHint();
            Constant.LogDesignEvent("PlacerTutorial:Start");
        }
    }

    public override void OnInteraction()
    {
        base.OnInteraction();
        if (dependencyID >= 0) HideOwnButtonPanel();
        PlaceTool();
    }

    /// <summary>
    /// A spot with a button of its own hides the panel that button sits in. The HUD's shared action
    /// button is left to the base press: its panel serves every later tool and prank of the level.
    /// </summary>
    private void HideOwnButtonPanel()
    {
        if (interactionBtn == null || interactionBtn.Name == SharedButtonName) return;
        interactionBtn.Transform.Parent?.Parent?.Object.SetActive(false);
    }

    public void PlaceTool()
    {
        if (IsPlacerTutorial)
        {
            Constant.LogDesignEvent("PlacerTutorial:End");
            var body = gameManager?.playerCam?.Transform.Parent?.Object;
            if (body != null && mObject != null) TurnBodyToFace(body, mObject.Transform.Position, 1f, extraYaw: 180f);
        }
        mObject?.SetActive(true);
    }

    private bool IsPlacerTutorial => CurrentPlay.Of(World).Rules.placerTutorial;
}

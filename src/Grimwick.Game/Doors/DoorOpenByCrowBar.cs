using Grimwick.Engine.Physics;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Doors;

/// <summary>
/// A door that gives way to a crowbar: the action button comes up only while the crowbar is held,
/// and a press forces the door (the door in <c>mObject</c>, when it has one, swings open) besides
/// the common effects of an interaction.
/// </summary>
public sealed class DoorOpenByCrowBar : Interactable
{
    public int DependencyObjectId;
    public bool pinPlaced;

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerCamera(other)) return;
        if (gameManager != null) gameManager.playerCam = other.Object;
        if (!HoldsCrowbar) return;
        ShowButtonGroup(true);
        OnRotateComplete();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!IsPlayerCamera(other) || pinPlaced) return;
        ShowButtonGroup(false);
        StopListening();
    }

    public override void OnInteraction()
    {
        if (!HoldsCrowbar) return;
        pinPlaced = true;
        base.OnInteraction();
        interactionBtn?.Transform.Parent?.Object.SetActive(false);
        mObject?.GetComponent<DoorManual>()?.OpenDoor(true);
    }

    private bool HoldsCrowbar => gameManager?.hasKey(DependencyObjectId) == true;

    private void ShowButtonGroup(bool show)
    {
        if (interactionBtn == null) return;
        interactionBtn.Transform.Parent?.Object.SetActive(show);
        interactionBtn.SetActive(show);
        var firstChild = interactionBtn.Transform.Children.FirstOrDefault();
        firstChild?.Object.SetActive(show);
    }
}

using System.Collections;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;

namespace Grimwick.Game.Doors;

/// <summary>A card lock: its volume comes alive once the card it waits for has been picked up.</summary>
public sealed class DoorState : Component
{
    public CardState? doorCard;
    public bool cardUsed;

    protected override void Start() => StartRoutine(WaitForCard());

    private IEnumerator WaitForCard()
    {
        while (doorCard == null || !doorCard.cardValue)
            yield return new WaitForSeconds(0.02f);
        var volume = GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = true;
        cardUsed = true;
    }
}

using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Doors;

/// <summary>A key card lying about: the player walking over it picks it up.</summary>
public sealed class CardState : Component, ITriggerEnterHandler
{
    public bool cardValue;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.PLAYER || cardValue) return;
        cardValue = true;
        SoundManager.instance?.PlaySound(SoundEfect.CARD_COLLECTION);
        Object.SetActive(false);
    }
}

using Grimwick.Engine.Animation;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Enemy;

/// <summary>A stone the player throws: its animation carries it off, and the scene then switches on the point it lands at.</summary>
public sealed class Thorw_Stone : Interactable
{
    public SceneObject? Neighbour;
    public SceneObject? Rock;
    public SceneObject? RockHighlighter;

    public override void OnInteraction()
    {
        base.OnInteraction();
        interactionBtn?.SetActive(false);
        if (objCol != null) objCol.Enabled = false;
        RockHighlighter?.SetActive(false);
        SoundManager.instance?.PlaySound(SoundEfect.CARD_COLLECTION);
        if (Rock?.GetComponent<Animator>() is { } throwing) throwing.Enabled = true;
    }
}

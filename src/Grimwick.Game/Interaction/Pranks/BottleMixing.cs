using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The potion poured into her drink: the press pours (<see cref="bottle"/> shown tipping), marks the
/// drink <see cref="mixed"/> and arms the volume she drinks at (<see cref="enemyEnabledCollider"/>).
/// </summary>
public sealed class BottleMixing : Interactable
{
    public static BasicCallBack? shoutAnimation;

    public SceneObject? anim;
    public SceneObject? bottle;
    public bool mixed;
    public SceneObject? enemyEnabledCollider;
    public SceneObject? leftBottle;
    public int DependencyObjectId = -1;

    public override void OnInteraction()
    {
        if (mixed || (DependencyObjectId >= 0 && gameManager?.inventoryManager?.IsItemInInventory(DependencyObjectId) != true)) return;
        interactionBtn?.SetActive(false);
        StopListening();
        if (objCol != null) objCol.Enabled = false;
        anim?.SetActive(true);
        bottle?.SetActive(true);
        mixed = true;
        enemyEnabledCollider?.SetActive(true);
        HintManager.Of(World)?.UpdateHint();
        if (leftBottle != null) Invoke(nameof(HideLeftBottle), 3f);
        RunTimedEnableAndDisable();
    }

    public void HideLeftBottle() => leftBottle?.SetActive(false);
}

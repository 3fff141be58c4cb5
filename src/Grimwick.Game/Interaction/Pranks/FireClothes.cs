using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>A fire laid with a match: a second after it is switched on the match flames, two seconds later what it lights burns and its unburnt look goes.</summary>
public sealed class FireClothes : Component
{
    public SceneObject? MatchStickFire;
    public SceneObject? ClothesFire;
    /// <summary>What disappears as it burns; its parent when left empty.</summary>
    public SceneObject? burnt;

    protected override void OnEnable()
    {
        Invoke(nameof(LightMatch), 1f);
        Invoke(nameof(Burn), 3f);
    }

    public void LightMatch() => MatchStickFire?.SetActive(true);

    public void Burn()
    {
        ClothesFire?.SetActive(true);
        (burnt ?? Transform.Parent?.Object)?.SetActive(false);
    }
}

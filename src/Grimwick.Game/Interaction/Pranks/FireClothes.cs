using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>A fire laid with a match: a second after it is switched on the match flames, two seconds later what it lights (its parent) burns away.</summary>
public sealed class FireClothes : Component
{
    public SceneObject? MatchStickFire;
    public SceneObject? ClothesFire;

    protected override void OnEnable()
    {
        Invoke(nameof(LightMatch), 1f);
        Invoke(nameof(Burn), 3f);
    }

    public void LightMatch() => MatchStickFire?.SetActive(true);

    public void Burn()
    {
        ClothesFire?.SetActive(true);
        Transform.Parent?.Object.SetActive(false);
    }
}

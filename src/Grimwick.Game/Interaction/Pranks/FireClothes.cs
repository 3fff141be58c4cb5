using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>Her clothes set alight: a second after it is shown the match burns, two seconds later the clothes do and the match is gone.</summary>
public sealed class FireClothes : Component
{
    public const float MatchDelay = 1f;
    public const float ClothesDelay = 2f;

    public SceneObject? MatchStickFire;
    public SceneObject? ClothesFire;

    protected override void OnEnable() => Invoke(nameof(LightMatch), MatchDelay);

    public void LightMatch()
    {
        MatchStickFire?.SetActive(true);
        Invoke(nameof(CatchFire), ClothesDelay);
    }

    public void CatchFire()
    {
        ClothesFire?.SetActive(true);
        Transform.Parent?.Object.SetActive(false);
    }
}

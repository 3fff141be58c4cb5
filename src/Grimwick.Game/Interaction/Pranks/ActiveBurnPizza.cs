using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>The oven turned up: a second after it is shown, the pizza inside turns to a burnt one.</summary>
public sealed class ActiveBurnPizza : Component
{
    public const float BurnDelay = 1f;

    public SceneObject? FinePizza;
    public SceneObject? BurnedPizza;

    protected override void OnEnable() => Invoke(nameof(Burn), BurnDelay);

    public void Burn()
    {
        FinePizza?.SetActive(false);
        BurnedPizza?.SetActive(true);
    }
}

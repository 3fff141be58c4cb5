namespace Grimwick.Game.Teaser.Props;

/// <summary>The defibrillator: its paddles reach her after two seconds and shock her; they go, and the prop after them.</summary>
public sealed class DefibrillatorAction : PlacedPropAction
{
    public float removeAfterPaddles = 2.5f;

    public DefibrillatorAction() => (stockSlot, idleTimer, propIndex, reactionDelay) = (3, -20, 5, 2f);

    protected override void BeginAct()
    {
        lifetime = reactionDelay + destroyTimeForBodyHit + removeAfterPaddles;
        Invoke(nameof(HidePaddles), reactionDelay + destroyTimeForBodyHit);
    }

    public void HidePaddles()
    {
        foreach (var child in Transform.Children.Take(2).ToArray()) child.Object.SetActive(false);
    }
}

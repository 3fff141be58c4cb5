namespace Grimwick.Game.Teaser.Props;

/// <summary>
/// The face paint: the brush comes up, she protests after two seconds and the paint goes on
/// after four; when the prop goes her own face comes back.
/// </summary>
public sealed class FacePaintAction : PlacedPropAction
{
    public List<string> lines = [];
    public float lineDelay = 2f;
    public float paintDelay = 4f;
    public int paint;

    public FacePaintAction() => (stockSlot, idleTimer, propIndex) = (8, -20, 12);

    protected override void BeginAct()
    {
        paint = Random.Shared.Next(PaintTexturesOnFace.PaintCount);
        lifetime = destroyTimeForBodyHit + destroyTimeForFaceHit;
        Invoke(nameof(SayLine), lineDelay);
        Invoke(nameof(ApplyPaint), paintDelay);
        Invoke(nameof(HideBrush), destroyTimeForBodyHit);
    }

    public void SayLine() => Say(lines);

    public void ApplyPaint() => World.FindObjectOfType<PaintTexturesOnFace>()?.ShowPaint(paint);

    public void HideBrush()
    {
        foreach (var child in Transform.Children.ToArray()) child.Object.SetActive(false);
    }

    protected override void OnRemoved() => World.FindObjectOfType<PaintTexturesOnFace>()?.ShowNormalFace();
}

namespace Grimwick.Engine.Ui;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>
/// A coloured rectangle or picture. <see cref="sprite"/> is an image file under content/
/// ("ui/coin.png") or the name of a generated picture ("circle"); empty draws a plain colour.
/// A fill shows only <see cref="fillAmount"/> of it: from the left (origin 0) or right (1), from
/// the bottom (0) or top (1), or as a pie growing from twelve o'clock.
/// </summary>
public sealed class Image : Graphic
{
    public string sprite = "";
    public bool preserveAspect;
    public float cornerRadius;
    public FillMethod fillMethod = FillMethod.None;
    public float fillAmount = 1f;
    public int fillOrigin;
    public bool fillClockwise = true;
}

namespace Grimwick.Engine.Animation.Clips;

/// <summary>How a clip moves from one key to the next.</summary>
public enum ClipCurve
{
    Smooth,
    Linear,
    EaseIn,
    EaseOut,
    Step,
}

public static class ClipCurves
{
    public static readonly IReadOnlyDictionary<string, ClipCurve> ByName = new Dictionary<string, ClipCurve>(StringComparer.Ordinal)
    {
        ["smooth"] = ClipCurve.Smooth,
        ["linear"] = ClipCurve.Linear,
        ["easeIn"] = ClipCurve.EaseIn,
        ["easeOut"] = ClipCurve.EaseOut,
        ["step"] = ClipCurve.Step,
    };

    /// <summary>Shapes the fraction <paramref name="t"/> (0..1) of the way between two keys.</summary>
    public static float Apply(this ClipCurve curve, float t) => curve switch
    {
        ClipCurve.Linear => t,
        ClipCurve.EaseIn => t * t,
        ClipCurve.EaseOut => t * (2f - t),
        ClipCurve.Step => 0f,
        _ => t * t * (3f - 2f * t),
    };
}

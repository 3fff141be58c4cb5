/*
 * Turns a tween's linear progress into eased progress, with one switch picking the formula for
 * each curve. Most families define only their "in" shape, and Out and InOut derive the other two
 * from it; bounce is written as "out" and mirrored the other way. The functions hold no state and
 * do not clamp t, so the caller must keep it within 0..1: CircIn, for one, yields NaN above 1.
 */
namespace Grimwick.Engine.Tweening;

/// <summary>
/// Easing curves as functions of progress t in 0..1 returning eased progress (0 at t = 0, 1 at t = 1;
/// back, elastic and spring overshoot in between).
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(EaseType ease, float t) => ease switch
    {
        EaseType.Linear => t,
        EaseType.Spring => Spring(t),
        EaseType.EaseInQuad => t * t,
        EaseType.EaseOutQuad => Out(t, static x => x * x),
        EaseType.EaseInOutQuad => InOut(t, static x => x * x),
        EaseType.EaseInCubic => t * t * t,
        EaseType.EaseOutCubic => Out(t, static x => x * x * x),
        EaseType.EaseInOutCubic => InOut(t, static x => x * x * x),
        EaseType.EaseInQuart => t * t * t * t,
        EaseType.EaseOutQuart => Out(t, static x => x * x * x * x),
        EaseType.EaseInOutQuart => InOut(t, static x => x * x * x * x),
        EaseType.EaseInQuint => t * t * t * t * t,
        EaseType.EaseOutQuint => Out(t, static x => x * x * x * x * x),
        EaseType.EaseInOutQuint => InOut(t, static x => x * x * x * x * x),
        EaseType.EaseInSine => SineIn(t),
        EaseType.EaseOutSine => Out(t, SineIn),
        EaseType.EaseInOutSine => InOut(t, SineIn),
        EaseType.EaseInExpo => ExpoIn(t),
        EaseType.EaseOutExpo => Out(t, ExpoIn),
        EaseType.EaseInOutExpo => InOut(t, ExpoIn),
        EaseType.EaseInCirc => CircIn(t),
        EaseType.EaseOutCirc => Out(t, CircIn),
        EaseType.EaseInOutCirc => InOut(t, CircIn),
        EaseType.EaseInBack => BackIn(t),
        EaseType.EaseOutBack => Out(t, BackIn),
        EaseType.EaseInOutBack => InOut(t, BackIn),
        EaseType.EaseInElastic => ElasticIn(t),
        EaseType.EaseOutElastic => Out(t, ElasticIn),
        EaseType.EaseInOutElastic => InOut(t, ElasticIn),
        EaseType.EaseInBounce => 1f - BounceOut(1f - t),
        EaseType.EaseOutBounce => BounceOut(t),
        EaseType.EaseInOutBounce => InOut(t, static x => 1f - BounceOut(1f - x)),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease type"),
    };

    /// <summary>Reads a curve name such as "easeOutBounce" or "linear" (any letter case).</summary>
    public static bool TryParse(string name, out EaseType ease) =>
        Enum.TryParse(name, ignoreCase: true, out ease) && Enum.IsDefined(ease);

    // Every "out" curve is the mirrored "in" curve, every "in-out" the two halves joined.
    private static float Out(float t, Func<float, float> curveIn) => 1f - curveIn(1f - t);

    /// <summary>
    /// Each half runs the "in" curve at double speed and half height. With x * x, t = 0.25 gives
    /// 0.25 / 2 = 0.125 and t = 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float InOut(float t, Func<float, float> curveIn) =>
        t < 0.5f ? curveIn(2f * t) / 2f : 1f - curveIn(2f - 2f * t) / 2f;

    private static float SineIn(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    /// <summary>
    /// 0.0009765625 is 2^-10, the height of the bare power at t = 0. Subtracting it, faded out
    /// towards t = 1, lets the curve leave 0 without a jump and still end on 1.
    /// </summary>
    private static float ExpoIn(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)) - (1f - t) * 0.0009765625f;

    private static float CircIn(float t) => 1f - MathF.Sqrt(1f - t * t);

    /// <summary>
    /// Negative until t reaches about 0.63, which is the pull backwards: t = 0.5 gives about
    /// -0.088.
    /// </summary>
    private static float BackIn(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float ElasticIn(float t)
    {
        if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
        const float period = 0.3f;
        // The quarter-period shift makes the sine -1 at t = 1, so the negated product ends on
        // exactly 1.
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - period / 4f) * 2f * MathF.PI / period);
    }

    private static float BounceOut(float t)
    {
        // Four parabolas share this factor, which is 2.75 squared, so the first arc reaches 1 at t
        // = 1 / 2.75. Each later arc is centred on its own low point: t = 0.5 takes the second and
        // gives 0.015625 + 0.75 = 0.765625.
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return k * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return k * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    // A damped wobble that settles on 1.
    private static float Spring(float t)
    {
        // Past 1 the base of the power below would be negative and the result NaN.
        if (t >= 1f) return 1f;
        return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
    }
}

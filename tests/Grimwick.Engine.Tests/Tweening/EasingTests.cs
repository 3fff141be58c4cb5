/*
 * Pins down the easing curves by their values at the ends, the middle and a few telling points,
 * and the parsing of curve names.
 */
using Grimwick.Engine.Tweening;

namespace Grimwick.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Listing the enum's values at run time puts a newly added curve under the end-point test
    /// without an edit here.
    /// </summary>
    public static TheoryData<EaseType> AllCurves() => new(Enum.GetValues<EaseType>());

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_zero_and_ends_at_one(EaseType ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 3);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 3);
    }

    /// <summary>
    /// At half time the quadratic curves give 0.5 * 0.5 = 0.25 easing in and 1 - 0.25 = 0.75 easing
    /// out, while the symmetric cubic and the straight line both pass through 0.5.
    /// </summary>
    [Theory]
    [InlineData(EaseType.EaseInQuad, 0.25f)]
    [InlineData(EaseType.EaseOutQuad, 0.75f)]
    [InlineData(EaseType.EaseInOutCubic, 0.5f)]
    [InlineData(EaseType.Linear, 0.5f)]
    public void Curves_have_their_known_shape_at_the_middle(EaseType ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 3);

    [Fact]
    public void Back_overshoots_and_bounce_stays_within_range()
    {
        Assert.True(Easing.Evaluate(EaseType.EaseOutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(EaseType.EaseInBack, 0.2f) < 0f);
        for (var t = 0f; t <= 1f; t += 0.01f) Assert.InRange(Easing.Evaluate(EaseType.EaseOutBounce, t), 0f, 1.0001f);
    }

    [Theory]
    [InlineData("easeOutBounce", EaseType.EaseOutBounce)]
    [InlineData("linear", EaseType.Linear)]
    [InlineData("EASEINOUTSINE", EaseType.EaseInOutSine)]
    public void Names_parse_in_any_case(string name, EaseType expected)
    {
        Assert.True(Easing.TryParse(name, out var ease));
        Assert.Equal(expected, ease);
    }

    [Fact]
    public void Unknown_names_are_refused() => Assert.False(Easing.TryParse("easeOutWobble", out _));
}

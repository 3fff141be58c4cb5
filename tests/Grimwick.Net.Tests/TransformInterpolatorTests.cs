/*
 * Checks the interpolator that turns timestamped poses into a smooth one for any shown time. Each
 * test adds poses in ascending time order and samples once; no network or clock is involved.
 */
using System.Numerics;
using Grimwick.Net.Client;

namespace Grimwick.Net.Tests;

public class TransformInterpolatorTests
{
    /// <summary>
    /// The blend is linear in time between the neighbouring poses. For 1.75 that is (1.75 - 1.5) /
    /// (2.0 - 1.5) = 0.5 of the way from 5 to 10, giving 7.5.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]   // before the first pose: held at the first
    [InlineData(1.0, 0)]
    [InlineData(1.25, 2.5)] // halfway between the poses at 1.0 and 1.5
    [InlineData(1.5, 5)]
    [InlineData(1.75, 7.5)]
    [InlineData(9.0, 10)]  // past the newest pose: held, never extrapolated
    public void BlendsBetweenTheTwoPosesAroundTheShownTime(double time, float expectedX)
    {
        var interpolator = new TransformInterpolator();
        interpolator.Add(1.0, Vector3.Zero, Quaternion.Identity);
        interpolator.Add(1.5, new Vector3(5, 0, 0), Quaternion.Identity);
        interpolator.Add(2.0, new Vector3(10, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));

        var (position, _) = interpolator.Sample(time);

        Assert.Equal(expectedX, position.X, 4);
    }

    [Fact]
    public void RotationIsSphericallyBlended()
    {
        var interpolator = new TransformInterpolator();
        interpolator.Add(0, Vector3.Zero, Quaternion.Identity);
        interpolator.Add(1, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));

        var (_, rotation) = interpolator.Sample(0.5);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // this allows about 1.6 degrees of error. A plain component average without normalising
        // would reach only about 0.924 and fail.
        Assert.True(Quaternion.Dot(expected, rotation) > 0.9999f, $"got {rotation}");
    }
}

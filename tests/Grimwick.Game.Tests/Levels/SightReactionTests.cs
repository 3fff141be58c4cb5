using System.Numerics;
using Grimwick.Engine.Navigation;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Grimwick.Game.Tests.Levels;

/// <summary>
/// How quickly she notices a player standing in the open in front of her, in level 3 (her sight is
/// on): her check runs five times a second, so within range she sees the player at the next check.
/// </summary>
public sealed class SightReactionTests(ITestOutputHelper output) : GameFixture
{
    private const float FrameSeconds = 1f / 60f;

    [Theory]
    [InlineData(3f)]
    [InlineData(6f)]
    [InlineData(9f)]
    public void She_notices_a_player_in_the_open_within_one_sight_check(float metres)
    {
        // The player steps out at each frame of one check period in turn: the reaction spans the check's phase.
        var reactions = Enumerable.Range(0, 12).Select(frames => ReactionTo(metres, frames)).ToList();

        output.WriteLine($"noticed at {metres} m after {reactions.Min():F3} to {reactions.Max():F3} s of game time, " +
                         $"{reactions.Average():F3} s on average ({reactions.Count} tries)");
        Assert.All(reactions, r => Assert.True(r <= SightCheck + 2 * FrameSeconds, $"took {r:F3} s at {metres} m"));
    }

    private const float SightCheck = 0.2f;

    private float ReactionTo(float metres, int framesBeforeSteppingOut)
    {
        OpenStoryLevel(3);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        var teacher = World.FindObjectOfType<NeighbourController>()!;
        Assert.Equal(SightCheck, World.FindObjectOfType<AlertComponent>()!.interval);
        Assert.False(teacher.isAlert);

        // She stands on the landing looking down it; the player steps into the open in front of her.
        teacher.Transform.Position = new Vector3(0f, 3.2f, 2.5f);
        teacher.Transform.EulerAngles = Vector3.Zero; // facing -z, along the landing
        if (teacher.GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        StepFrames(1 + framesBeforeSteppingOut);
        World.FindWithTag(Constant.TAG.PLAYER)!.Transform.Position = teacher.Transform.Position + new Vector3(0f, 0f, -metres);
        var steppedOutAt = World.Clock.Time;

        Assert.True(Host.RunUntil(() => teacher.isAlert, 60 * 2), $"she never noticed the player {metres} m in front of her");
        return World.Clock.Time - steppedOutAt;
    }
}

/*
 * Checks that the teacher's sight works in real levels by putting the player right in front of her
 * and waiting for the catch. The result depends on a stored preference: once the stun-gun tutorial
 * counts as seen, a catch fails the level, otherwise the tutorial appears in its place. Both
 * theories share the level list and the placing helper, and listen to the static failure event
 * only while they run.
 */
using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>A player who stands in front of her in a real level is seen, chased and caught.</summary>
public class CaughtInSightTests : GameFixture
{
    private string _outcome = "";

    /// <summary>Levels where her sight is on once the opening flight has ended (levels 1 and 2 of episode 1 switch it off).</summary>
    public static TheoryData<int, int> LevelsWithSight() => new()
    {
        { 1, 3 }, { 1, 4 }, { 1, 5 }, { 1, 6 }, { 1, 7 }, { 1, 8 }, { 1, 9 }, { 1, 10 },
        { 2, 1 }, { 2, 2 }, { 2, 3 }, { 2, 4 }, { 2, 5 },
        { 4, 1 }, { 4, 2 }, { 4, 3 }, { 4, 4 }, { 4, 5 }, { 4, 6 }, { 4, 7 }, { 4, 8 },
    };

    [Theory]
    [MemberData(nameof(LevelsWithSight))]
    public void Once_the_stun_gun_tutorial_was_seen_a_catch_fails_the_level(int episode, int level)
    {
        // Stored before the level opens, so the catch finds the tutorial already seen and goes
        // straight to the failure.
        PreferenceManager.setStunGunTutorial();
        GameOutcome.Failed += OnFailed;
        try
        {
            StandInFrontOfHer(episode, level);
            // Allows 1,800 frames, 30 seconds at 60 a second, for her to notice, chase and catch
            // the player.
            Assert.True(Host.RunUntil(() => _outcome == "failed", 60 * 30), "the level did not fail");
            Assert.True(World.FindObjectOfType<HUD>()!.LevelFailScreen!.ActiveSelf);
        }
        finally
        {
            GameOutcome.Failed -= OnFailed;
        }
    }

    [Theory]
    [MemberData(nameof(LevelsWithSight))]
    public void On_a_fresh_store_the_first_catch_shows_the_stun_gun_tutorial_instead(int episode, int level)
    {
        GameOutcome.Failed += OnFailed;
        try
        {
            StandInFrontOfHer(episode, level);
            var hud = World.FindObjectOfType<HUD>()!;
            Assert.True(Host.RunUntil(() => hud.StunGunTutorial!.ActiveSelf, 60 * 30), "no stun-gun tutorial");
            // Two more seconds at 60 frames a second, so a failure that comes late after the
            // tutorial would still be noticed.
            Host.RunFrames(120);
            Assert.Equal("", _outcome);
            // Showing the tutorial also stores it as seen, which is the state the other theory
            // starts from.
            Assert.True(PreferenceManager.getStunGunTutorial());
        }
        finally
        {
            GameOutcome.Failed -= OnFailed;
        }
    }

    private void OnFailed() => _outcome = "failed";

    /// <summary>After the opening flight, a few steps in front of her.</summary>
    private void StandInFrontOfHer(int episode, int level)
    {
        OpenStoryLevel(level, episode);
        // The player is moved only after the flight, because her sight is counted on from then.
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        var teacher = World.FindWithTag(Constant.TAG.ENEMY)!.Transform;
        var player = World.FindWithTag(Constant.TAG.PLAYER)!.Transform;
        // Height is dropped before normalizing, so the player lands exactly 3 units away on her
        // level even if she is tilted; she must not face straight up or down, which would leave a
        // zero vector.
        var ahead = teacher.Forward with { Y = 0f };
        player.Position = teacher.Position + Vector3.Normalize(ahead) * 3f;
    }
}

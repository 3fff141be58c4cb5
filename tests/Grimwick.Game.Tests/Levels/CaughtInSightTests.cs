/*
 * Checks what being caught leads to in a real level, which depends on whether the stun-gun
 * tutorial has been seen. Both tests listen for the failure event, place the player in front of
 * the teacher and let her act by herself until the expected result appears or a frame limit runs
 * out.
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

    [Fact]
    public void Once_the_stun_gun_tutorial_was_seen_a_catch_fails_the_level()
    {
        // Has to be stored before the catch, since an unseen tutorial would be shown in place of
        // the failure.
        PreferenceManager.setStunGunTutorial();
        GameOutcome.Failed += OnFailed;
        try
        {
            StandInFrontOfHer();
            // The limit of 1800 frames turns a catch that never happens into a failed test instead
            // of an endless run.
            Assert.True(Host.RunUntil(() => _outcome == "failed", 60 * 30), "the level did not fail");
            Assert.True(World.FindObjectOfType<HUD>()!.LevelFailScreen!.ActiveSelf);
        }
        finally
        {
            GameOutcome.Failed -= OnFailed;
        }
    }

    [Fact]
    public void On_a_fresh_store_the_first_catch_shows_the_stun_gun_tutorial_instead()
    {
        GameOutcome.Failed += OnFailed;
        try
        {
            StandInFrontOfHer();
            var hud = World.FindObjectOfType<HUD>()!;
            Assert.True(Host.RunUntil(() => hud.StunGunTutorial!.ActiveSelf, 60 * 30), "no stun-gun tutorial");
            // Runs on for 120 frames so that a failure arriving shortly after the tutorial would
            // still be noticed.
            Host.RunFrames(120);
            Assert.Equal("", _outcome);
            Assert.True(PreferenceManager.getStunGunTutorial());
        }
        finally
        {
            GameOutcome.Failed -= OnFailed;
        }
    }

    private void OnFailed() => _outcome = "failed";

    /// <summary>Level 3 (her sight is on from the start), after the opening flight, a few steps in front of her.</summary>
    private void StandInFrontOfHer()
    {
        OpenStoryLevel(3);
        // Waits for the flight to end before placing the player, so that the chase begins in
        // normal play.
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        var teacher = World.FindWithTag(Constant.TAG.ENEMY)!.Transform;
        var player = World.FindWithTag(Constant.TAG.PLAYER)!.Transform;
        var ahead = teacher.Forward with { Y = 0f };
        // The height is dropped before normalizing, so the player stands exactly 3 units away at
        // her own height, even if her forward direction is tilted.
        player.Position = teacher.Position + Vector3.Normalize(ahead) * 3f;
    }
}

/*
 * Checks how hits, kicks and slaps lower the teacher's health, which reactions they set off and
 * how long touches stay blocked afterwards. The constructor opens the room as a returning visitor,
 * so the tests start with the lesson skipped and the seen states forgotten. Health and kick counts
 * are static fields of TeaserModeHealth that the room changes as time passes, so the two helper
 * methods first wait for a regeneration tick or a counter reset. After that a test can tap in
 * quick succession and expect exact numbers.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Teaser;

namespace Grimwick.Game.Tests.Teaser;

public class TeaserHealthTests : TeaserRoom
{
    private const int Fall = (int)TeaserModeAnimations.Fall;

    public TeaserHealthTests() => OpenRoom();

    private DragAndTouch Touch => World.FindObjectOfType<DragAndTouch>()!;

    /// <summary>Sets her health just after a point has come back, so the next second is free of regeneration.</summary>
    private void HealthRightAfterRegain(int health)
    {
        TeaserModeHealth.health = health - 1;
        // A point comes back each second, so 1.1 s reaches the next tick wherever the timer
        // stands. For 40 the field is set to 39 and the wait ends on the frame that makes it 40.
        Assert.True(StepUntil(() => TeaserModeHealth.health == health, 1.1));
    }

    /// <summary>Just after the kick counters were cleared, so the next two seconds count as one window.</summary>
    private void RightAfterKickWindowOpens()
    {
        // 99 is just a value other than zero, so that reaching zero proves the room has cleared
        // the counter. The window lasts two seconds, hence the 2.1 s limit.
        TeaserModeHealth.rightFootHitCount = 99;
        Assert.True(StepUntil(() => TeaserModeHealth.rightFootHitCount == 0, 2.1));
    }

    [Theory]
    [InlineData(Constant.TAG.FACE, 8)]
    [InlineData(Constant.TAG.BODY, 14)]
    public void Bare_hand_hits_in_quick_succession_fell_her_and_she_is_at_full_health_again_at_once(string part, int hitsToFall)
    {
        HealthRightAfterRegain(40);
        // One hit fewer than needed. A face hit takes 5 and a body hit 3, so seven face hits leave
        // 5 and thirteen body hits leave 1. At three frames a tap the loop ends within a second,
        // before a point can come back.
        for (var i = 1; i < hitsToFall; i++) TapOn(part);
        Assert.DoesNotContain(Fall, StatesSeen);
        Assert.InRange(TeaserModeHealth.health, 1, 5);

        TapOn(part);

        Assert.Contains(Fall, StatesSeen);
        // Health is refilled at the moment of the fall, while isItemApplying still keeps touches
        // out.
        Assert.Equal(40, TeaserModeHealth.health);
        Assert.True(TeaserModeUIController.isItemApplying);
    }

    [Fact]
    public void Her_fall_blocks_touches_for_five_seconds_then_play_goes_on_and_lost_health_comes_back_a_point_a_second()
    {
        // A face hit takes 5, so this one brings her to exactly zero, which already counts as a
        // fall.
        HealthRightAfterRegain(5);
        TapOn(Constant.TAG.FACE);
        Assert.Equal(Fall, Teacher.CurrentState);

        StepSeconds(2);
        TapOn(Constant.TAG.FACE);
        // The tap came two seconds into the block, so it took nothing from the refilled health.
        Assert.Equal(40, TeaserModeHealth.health);

        // Together with the two seconds above this passes the five-second block.
        StepSeconds(3.2);
        Assert.False(TeaserModeUIController.isItemApplying);
        TapOn(Constant.TAG.FACE);
        Assert.Equal(35, TeaserModeHealth.health);
        StepSeconds(3.05);
        // Three seconds bring back two or three points on top of 35, because the tick is not lined
        // up with this hit.
        Assert.InRange(TeaserModeHealth.health, 37, 38);
        StepSeconds(10);
        // Ten seconds would give more than the missing points, so this also checks that
        // regeneration stops at 40.
        Assert.Equal(40, TeaserModeHealth.health);
    }

    [Fact]
    public void Five_right_leg_hits_in_one_window_give_the_high_kick_and_block_for_three_seconds()
    {
        RightAfterKickWindowOpens();
        // Five taps take about a quarter of a second, well inside the two-second window.
        for (var i = 0; i < 4; i++) TapOn(Constant.TAG.RIGHTLEG);
        Assert.Contains((int)TeaserModeAnimations.RightFootLowHit, StatesSeen);
        Assert.DoesNotContain((int)TeaserModeAnimations.RightFootHighHit, StatesSeen);

        TapOn(Constant.TAG.RIGHTLEG);

        Assert.Equal((int)TeaserModeAnimations.RightFootHighHit, Teacher.CurrentState);
        Assert.True(TeaserModeUIController.isItemApplying);
        StepSeconds(3.1);
        Assert.False(TeaserModeUIController.isItemApplying);
    }

    [Fact]
    public void Four_leg_hits_a_pause_and_a_fifth_give_only_low_kicks()
    {
        RightAfterKickWindowOpens();
        for (var i = 0; i < 4; i++) TapOn(Constant.TAG.RIGHTLEG);
        // Longer than the window: the count of four is cleared and the next hit is the first of a
        // new one.
        StepSeconds(2.1);
        TapOn(Constant.TAG.RIGHTLEG);

        Assert.DoesNotContain((int)TeaserModeAnimations.RightFootHighHit, StatesSeen);
        Assert.False(TeaserModeUIController.isItemApplying);
    }

    [Fact]
    public void A_leg_hit_that_empties_her_health_is_a_fall_even_as_the_fifth_kick()
    {
        RightAfterKickWindowOpens();
        for (var i = 0; i < 4; i++) TapOn(Constant.TAG.RIGHTLEG);
        // Set directly so that the fifth hit both completes the high kick and empties her health;
        // the fall has to win.
        TeaserModeHealth.health = 1;

        TapOn(Constant.TAG.RIGHTLEG);

        Assert.Equal(Fall, Teacher.CurrentState);
        Assert.DoesNotContain((int)TeaserModeAnimations.RightFootHighHit, StatesSeen);
    }

    [Fact]
    public void Every_fifth_counted_hit_also_says_her_line_about_the_hits()
    {
        HealthRightAfterRegain(40);
        for (var i = 0; i < 4; i++) TapOn(Constant.TAG.BODY);
        Assert.NotEqual("continuous_hits", TeaserDialoguePlayer.instance!.LastLine);
        TapOn(Constant.TAG.BODY);
        Assert.Equal("continuous_hits", TeaserDialoguePlayer.instance!.LastLine);
        Assert.Equal(5, Touch.countOfHits);
    }

    // From the zone beside her face: a swipe away from it slaps; exactly the threshold does not.
    [Theory]
    [InlineData(Constant.TAG.LEFTSLAP, 120f, (int)TeaserModeAnimations.SlapFromLeft)]
    [InlineData(Constant.TAG.RIGHTSLAP, -120f, (int)TeaserModeAnimations.SlapFromRight)]
    [InlineData(Constant.TAG.LEFTSLAP, 2f * DragAndTouch.SwipeAxisPixels, 0)]
    [InlineData(Constant.TAG.LEFTSLAP, -120f, 0)]
    [InlineData(Constant.TAG.RIGHTSLAP, 120f, 0)]
    public void A_slap_is_a_swipe_from_a_slap_zone_away_from_it(string zone, float dx, int state)
    {
        HealthRightAfterRegain(40);
        Swipe(ScreenPointOf(zone), dx);

        if (state == 0)
        {
            // An expected state of 0 marks the rows where no slap may happen, so health must be
            // untouched as well.
            Assert.DoesNotContain(StatesSeen, s => s is 2 or 3);
            Assert.Equal(40, TeaserModeHealth.health);
            return;
        }
        Assert.Contains(state, StatesSeen);
        Assert.Equal(37, TeaserModeHealth.health);
        // A slap takes 3 health but is not a counted hit, so it does not bring her line about the
        // hits closer.
        Assert.Equal(0, Touch.countOfHits);
    }

    [Fact]
    public void A_slap_at_health_three_fells_her_without_a_word()
    {
        // Exactly what a slap takes, so her health lands on zero.
        HealthRightAfterRegain(3);
        var lineBefore = TeaserDialoguePlayer.instance!.LastLine;

        Swipe(ScreenPointOf(Constant.TAG.LEFTSLAP), 120f);

        Assert.Equal(Fall, Teacher.CurrentState);
        Assert.Equal(40, TeaserModeHealth.health);
        Assert.Equal(lineBefore, TeaserDialoguePlayer.instance.LastLine);
    }

    [Fact]
    public void A_press_that_starts_over_a_button_does_not_hit_her()
    {
        HealthRightAfterRegain(40);
        var store = World.Find("Canvas/StoreButton")!;
        // the store button is far from her: press there, drag onto her face, let go
        Input.PointerDown(CentreOf(store));
        // The press needs a frame of its own over the button; moved at once, it could be taken as
        // starting on her face.
        StepFrames(1);
        Input.MovePointer(ScreenPointOf(Constant.TAG.FACE));
        StepFrames(2);
        Input.PointerUp();
        StepFrames(1);
        Assert.Equal(40, TeaserModeHealth.health);
    }
}

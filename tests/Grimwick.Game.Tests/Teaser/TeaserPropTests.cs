/*
 * Takes the teaser room's props through selection, use and clean-up, and checks her reactions, the
 * stock and the flags that block the room. A test opens the room, taps an item button and then,
 * depending on the prop, taps a part of her, swipes or just lets time pass. The selected prop is
 * reached through Ui.enabledObject, which must be read while the prop is still selected, because
 * the room clears it afterwards. Ui.enabledObjectIndex and TeaserModeUIController.isItemApplying
 * show whether the room is free for the next prop.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Teaser;
using Grimwick.Game.Teaser.Props;

namespace Grimwick.Game.Tests.Teaser;

public class TeaserPropTests : TeaserRoom
{
    /// <summary>
    /// What the player must do after selecting the prop: tap her face, nothing more, or swipe the
    /// chair once it waits for it.
    /// </summary>
    public enum Use { ThrowAtFace, Placed, SwipeChair }

    // Selection position, how the prop is used, and the reaction states that show she got it.
    public static TheoryData<int, Use, int[]> Props => new()
    {
        { 0, Use.ThrowAtFace, [(int)TeaserModeAnimations.ChalkOnFace] },
        { 1, Use.ThrowAtFace, [(int)TeaserModeAnimations.PaperOnFace] },
        { 2, Use.ThrowAtFace, [(int)TeaserModeAnimations.EggOnFace] },
        { 3, Use.ThrowAtFace, [(int)TeaserModeAnimations.CakeOnFace] },
        { 4, Use.Placed, [(int)TeaserModeAnimations.BombReaction] },
        { 5, Use.Placed, [(int)TeaserModeAnimations.DefibrillatorReaction] },
        { 6, Use.Placed, [(int)TeaserModeAnimations.CockroachReaction] },
        { 7, Use.Placed, [(int)TeaserModeAnimations.IceBucketReaction] },
        { 8, Use.Placed, [(int)TeaserModeAnimations.Dance1, (int)TeaserModeAnimations.Dance2, (int)TeaserModeAnimations.Dance3] },
        { 9, Use.Placed, [(int)TeaserModeAnimations.RatReaction] },
        { 10, Use.Placed, [(int)TeaserModeAnimations.FacePaintReaction] },
        { 11, Use.Placed, [(int)TeaserModeAnimations.GiftBoxRection] },
        { 12, Use.Placed, [(int)TeaserModeAnimations.HoneyBeeReaction] },
        { 13, Use.ThrowAtFace, [(int)TeaserModeAnimations.SlingShotReactionOnFace] },
        { 14, Use.SwipeChair, [(int)TeaserModeAnimations.RevolvingChairReaction] },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void Each_prop_costs_one_unit_plays_her_reaction_and_its_sound_then_frees_the_room(int p, Use use, int[] reaction)
    {
        OpenRoom();
        // Stock starts at the third selection position: position 2 is slot 0 and position 14 is
        // slot 12. Positions 0 and 1 give a negative slot and have no count to check.
        var slot = p - 2;
        var before = slot >= 0 ? Stock[slot] : 0;

        TapItem(p);
        var prop = Ui.enabledObject!.GetComponent<PropGenericReaction>()!;
        // Kept now, because the prop has been destroyed by the time the sound is checked.
        var sound = prop.hitSource;
        StepFrames(10);
        if (use == Use.ThrowAtFace) TapOn(Constant.TAG.FACE);
        if (use == Use.SwipeChair)
        {
            var chair = (RevolvingChairAction)prop;
            // The chair takes a swipe only in this phase of its act, so one made earlier would not
            // count.
            Assert.True(StepUntil(() => chair.AwaitingSwipe, 5));
            Swipe(new(500f, 400f), 200f);
        }
        Assert.True(StepUntil(() => prop.IsDestroyed, 30), "the prop ends its act");
        StepSeconds(0.5);

        // One of the listed states is enough: the prop with three dances passes whichever of them
        // she does.
        Assert.Contains(StatesSeen, reaction.Contains);
        if (sound.Length > 0) Assert.Contains(sound, SoundsHeard);
        if (slot >= 0)
        {
            Assert.Equal(before - 1, Stock[slot]);
            // The stored record must agree with the live list, and its index is the stock slot,
            // not the selection position. An egg used from a stock of one is stored with index 0
            // and quantity 0.
            Assert.Contains($"\"Name\":\"{World.FindObjectOfType<TeaserInventoryManager>()!.GetItemName(p)}\",\"index\":{slot},\"quantity\":{before - 1}", PreferenceManager.GetTeaserPropsProgress());
        }
        Assert.False(TeaserModeUIController.isItemApplying);
        // -1 means that no prop is selected.
        Assert.Equal(-1, Ui.enabledObjectIndex);
        Assert.Equal(TeaserModeHealth.teacherInitialHealth, TeaserModeHealth.health);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(14)]
    public void A_prop_out_of_stock_opens_the_store_and_uses_nothing(int p)
    {
        OpenRoom();
        // Changes the live list only, and has to follow OpenRoom, which fills it. The stored
        // record still holds the old count, so comparing it later shows that nothing was written.
        Stock[p - 2] = 0;
        var stored = PreferenceManager.GetTeaserPropsProgress();

        TapItem(p);
        StepFrames(5);

        Assert.True(Ui.StorePanel!.ActiveSelf);
        Assert.Null(Ui.enabledObject);
        // SeeingNails is allowed because it is no reaction to a prop; another state would mean
        // that one had reached her.
        Assert.DoesNotContain(StatesSeen, s => s != (int)TeaserModeAnimations.SeeingNails);
        Assert.Equal(stored, PreferenceManager.GetTeaserPropsProgress());
        Assert.Contains("TeaserMode:ItemSelected:NotAvailable:ShowStore", Events.Events);
    }

    [Fact]
    public void An_egg_thrown_at_her_leg_throws_nothing_and_a_second_tap_on_its_button_deselects_it()
    {
        OpenRoom();
        var eggs = Stock[0];
        TapItem(2);
        var egg = Ui.enabledObject!;

        TapOn(Constant.TAG.LEFTLEG);
        StepSeconds(1);
        // Selecting an egg does not use it up. The unit is taken only by a throw, and a tap on her
        // leg makes none.
        Assert.Equal(eggs, Stock[0]);
        Assert.False(TeaserModeUIController.isItemApplying);
        Assert.False(egg.IsDestroyed);

        TapItem(2);
        StepFrames(2);
        Assert.True(egg.IsDestroyed);
        Assert.False(Ui.IsAnyObjectEnabled);
        Assert.False(Ui.selectedImages[2].ActiveSelf);
        Assert.Equal(eggs, Stock[0]);
    }

    [Fact]
    public void While_a_placed_prop_acts_her_parts_and_the_item_buttons_take_no_touches()
    {
        OpenRoom();
        TapItem(7);
        StepFrames(5);
        var health = TeaserModeHealth.health;

        TapOn(Constant.TAG.FACE);
        TapItem(2);

        // Both taps were ignored: her health is unchanged, and position 7 is still selected
        // instead of 2.
        Assert.Equal(health, TeaserModeHealth.health);
        Assert.Equal(7, Ui.enabledObjectIndex);
        Assert.True(TeaserModeUIController.isItemApplying);
    }

    [Fact]
    public void An_egg_flies_an_arc_above_the_straight_line_before_it_reaches_her_face()
    {
        OpenRoom();
        TapItem(2);
        var egg = Ui.enabledObject!;
        // Taken before the throw, because the egg itself moves and its start is needed for the
        // line.
        var from = egg.Transform.Position;
        var face = World.FindWithTag(Constant.TAG.FACE)!.Transform.Position;

        TapOn(Constant.TAG.FACE);
        StepFrames(10);

        var midway = egg.Transform.Position;
        // The share of the way to her face, measured along Z. At t = 0.5 the straight line is
        // halfway between both heights, and the egg must be at least 0.05 above that. The range
        // check makes sure the egg is really in flight after ten frames.
        var t = (midway.Z - from.Z) / (face.Z - from.Z);
        Assert.InRange(t, 0.05f, 0.95f);
        Assert.True(midway.Y > from.Y + (face.Y - from.Y) * t + 0.05f, "above the straight line");
        Assert.DoesNotContain((int)TeaserModeAnimations.EggOnFace, StatesSeen);
        Assert.True(StepUntil(() => StatesSeen.Contains((int)TeaserModeAnimations.EggOnFace), 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_revolving_chair_she_dozes_spins_if_swiped_and_stands_up_at_the_end(bool swipe)
    {
        OpenRoom();
        TapItem(14);
        var chair = (RevolvingChairAction)Ui.enabledObject!.GetComponent<PropGenericReaction>()!;
        // This seat belongs to the scene, not to the prop: the act shows it and must hide it again
        // when the prop is gone.
        var seat = World.FindObjectOfType<TeaserAnimationEvents>()!.chairForRotation!;
        Assert.True(StepUntil(() => chair.AwaitingSwipe, 4));
        Assert.True(seat.ActiveSelf);
        Assert.True(Ui.chairSwipeHint!.ActiveSelf);

        if (swipe)
        {
            Swipe(new(400f, 400f), 200f);
            // Checked against 2.9 rather than 3, so a speed that climbs gradually passes just
            // before its peak.
            Assert.True(StepUntil(() => Teacher.teacherAnimator!.speed >= 2.9f, 2), "spins up to three times her speed");
            Assert.True(StepUntil(() => Teacher.teacherAnimator!.GetCurrentStateName(0) == "Dizzy", 3));
        }
        else StepSeconds(9.5);
        // Without a swipe most of the wait has already passed in the 9.5 s above, so two more
        // seconds are enough; after a swipe she still has to get over her dizziness.
        Assert.True(StepUntil(() => chair.IsDestroyed, swipe ? 8 : 2));
        StepSeconds(0.5);

        Assert.Equal("IDLE", Teacher.teacherAnimator!.GetCurrentStateName(0));
        // The speed belongs to her animator and outlives the prop, so if it were left at three her
        // later animations would run too fast.
        Assert.Equal(1f, Teacher.teacherAnimator.speed);
        Assert.False(seat.ActiveSelf);
        Assert.Equal(1, PreferenceManager.GetFunctionStatus(RevolvingChairAction.TutorialFlag));
    }

    [Fact]
    public void Thrown_paper_frees_the_room_while_it_still_lies_on_the_floor()
    {
        OpenRoom();
        TapItem(1);
        var paper = Ui.enabledObject!;
        TapOn(Constant.TAG.BODY);
        StepSeconds(2.5);

        // The room is freed by a timer of the throw, not by the paper's removal, so a new prop can
        // start while the paper is still there.
        Assert.False(TeaserModeUIController.isItemApplying);
        Assert.False(paper.IsDestroyed);
        TapItem(7); // the ice bucket's act outlasts the paper
        StepSeconds(4);
        Assert.True(paper.IsDestroyed);
        // The paper has gone in the middle of the bucket's act. Its removal must not clear the
        // block that the bucket now holds.
        Assert.True(TeaserModeUIController.isItemApplying);
    }
}

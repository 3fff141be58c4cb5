/*
 * Plays the teaser room through the pointer with a rewarded video network whose readiness is set
 * by hand, and checks when the gift box appears, how it lands and what its wheel pays out. The
 * constructor puts the fake network into the static AdMediationManager.Network before a test opens
 * the room, so the room asks the fake for its videos. The tests then step time and read the box,
 * the recorded events and the stored balances.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Menu;
using Grimwick.Game.Services;
using Grimwick.Game.Teaser;

namespace Grimwick.Game.Tests.Teaser;

public class TeaserGiftBoxTests : TeaserRoom
{
    private readonly Videos _videos = new();

    public TeaserGiftBoxTests() => AdMediationManager.Network = _videos;

    /// <summary>
    /// Looked up again at each read, so the room must be open before this or Box is used.
    /// </summary>
    private FortuneWheelAsGift Gift => World.FindObjectOfType<FortuneWheelAsGift>()!;
    private Engine.Scene.SceneObject Box => Gift.giftBoxInTeaserMode!;

    [Fact]
    public void Without_a_video_the_box_waits_then_drops_into_the_room_when_one_is_ready()
    {
        OpenRoom();
        StepSeconds(5);
        Assert.False(Box.ActiveSelf);
        Assert.True(_videos.Requested > 0);
        Assert.Contains("TeaserMode:FortuneWheel:rAdNotAvailable", Events.Events);

        _videos.Ready = true;
        StepFrames(2);
        Assert.True(Box.ActiveSelf);
        var resting = Box.Transform.Position.Y;
        Assert.True(resting > 5f, "it starts high above the room");
        StepSeconds(2);
        // The box comes to rest at a height of 0.2; two seconds are enough for the fall from above
        // 5.
        Assert.InRange(Box.Transform.Position.Y, 0.19f, 0.21f);
        Assert.Contains("TeaserMode:FortuneWheel:rAdLoaded:ShowGiftBox", Events.Events);
    }

    [Fact]
    public void The_first_visit_shows_the_box_only_after_the_lesson()
    {
        _videos.Ready = true;
        OpenRoom(firstVisit: true);
        // A video is ready from the start, so only the lesson can be holding the box back here.
        StepSeconds(6);
        Assert.False(Box.ActiveSelf);
        Assert.DoesNotContain("TeaserMode:FortuneWheel:rAdAvailable", Events.Events);
    }

    [Fact]
    public void Tapping_the_box_opens_the_wheel_whose_free_prize_reaches_the_room_and_takes_the_box_away()
    {
        _videos.Ready = true;
        OpenRoom();
        StepSeconds(6.5);
        Assert.True(Box.ActiveSelf);

        // The panel is switched on directly to cover the room: the first tap on the box must then
        // do nothing, and GoBack has to close the store before the second tap can open the wheel.
        Ui.StorePanel!.SetActive(true);
        TapBox();
        Assert.False(Gift.WheelOpen);
        World.FindObjectOfType<TeaserStoreManager>()!.GoBack();

        TapBox();
        Assert.True(Gift.WheelOpen);
        Assert.Contains("TeaserMode:FortuneWheel:Tap", Events.Events);
        var wheel = World.FindObjectOfType<FortuneWheel>()!;
        // Read before the spin, because the prize is checked as a difference from these values.
        var (coins, stun) = (PreferenceManager.GetCurrentBalance(), PreferenceManager.GetStunCounter());
        wheel.Spin();
        Assert.Contains("TeaserMode:FortuneWheel:FreeSpin", Events.Events);
        StepSeconds(FortuneWheel.SpinSeconds + 0.5);
        wheel.ClaimReward();

        Tap(CentreOf(wheel.backBtn!.Object));
        StepFrames(2);

        Assert.False(Gift.WheelOpen);
        Assert.False(Box.ActiveSelf);
        // The wheel's index counts from one, so index 1 is rewards[0].
        var prize = wheel.rewards[wheel.index - 1];
        var names = World.FindObjectOfType<TeaserInventoryManager>()!.itemNames;
        switch (prize.name)
        {
            case RewardItemNames.Coin: Assert.Equal(coins + prize.rewardQuantity, PreferenceManager.GetCurrentBalance()); break;
            case RewardItemNames.Stungun: Assert.Equal(stun + prize.rewardQuantity, PreferenceManager.GetStunCounter()); break;
            // A prop prize adds to the one unit of a fresh stock. The first two item names have no
            // stock slot, so a name at position 2 is Stock[0].
            default: Assert.Equal(1 + prize.rewardQuantity, Stock[names.IndexOf(prize.name.ToString()) - 2]); break;
        }
    }

    private void TapBox()
    {
        Tap(ScreenRay.PointOf(World.FindObjectOfType<DragAndTouch>()!.mainCamera!, Box.Transform.Position, World.Input.ScreenSize)!.Value);
        StepFrames(2);
    }

    private sealed class Videos : IRewardedVideoNetwork
    {
        public bool Ready { get; set; }
        public int Requested { get; private set; }
        public bool IsRewardedAdReady() => Ready;
        /// <summary>
        /// Only counts the request: asking for a video does not make one ready.
        /// </summary>
        public void LoadAd(AdTypes adType) => Requested++;
        public void ShowRewardedVideo(RewardUserDelegate onRewarded) { }
    }
}

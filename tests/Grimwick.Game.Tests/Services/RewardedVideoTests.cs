/*
 * Checks the rule that one rewarded video watched through its 15 s pays exactly one reward, and
 * that every other ending pays none. Tests install the mediation with a chosen fill rate and
 * latency, show a video with Pay as callback and step the clock past or short of the end. Pay
 * counts the rewards and notes whether the game was held at that moment, so the order of paying,
 * closing and releasing the game can be checked.
 */
using Grimwick.Engine.Input;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Tests.Services;

public sealed class RewardedVideoTests : AdFixture
{
    private readonly List<string> _order = [];
    private int _paid;

    /// <summary>
    /// Records the hold at the moment of payment; together with the "closed" entry this shows that
    /// the reward comes before the game is given back.
    /// </summary>
    private void Pay(AdReward _)
    {
        _paid++;
        _order.Add($"paid, held={FullScreenHold.For(World).IsHeld}");
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_once_then_closes_and_gives_the_game_back()
    {
        InstallWithVideoReady();
        Mediation.onAdCompleted = () => _order.Add("closed");

        AdMediationManager.ShowRewardedVideo(Pay);
        Host.RunFrame();
        Assert.Equal(AdKinds.Rewarded, Overlay.Showing?.Kind);
        Assert.True(World.Clock.Held);
        Assert.StartsWith("Reward in 15", Overlay.CountdownText);

        // At 14.5 s half a second is left, which the countdown rounds up to 1 s; the next 0.6 s
        // pass the 15 s mark.
        Host.StepSeconds(14.5);
        Assert.Equal(0, _paid);
        Assert.Equal("Reward in 1 s", Overlay.CountdownText);
        Host.StepSeconds(0.6);

        Assert.Equal(["paid, held=True", "closed"], _order);
        Assert.Null(Overlay.Showing);
        Assert.False(World.Clock.Held);
        Assert.False(World.Input.Muted);
        // The video just watched is used up, and the next one cannot be ready in the same moment.
        Assert.False(AdMediationManager.IsRewardedAdReady());

        // A later frame, or a second close, never pays again.
        Host.StepSeconds(2);
        Overlay.Close();
        Assert.Equal(1, _paid);
    }

    public enum NoReward { ClosedEarly, ClosedByEscape, NotFilled, NotLoadedYet }

    [Theory]
    [InlineData(NoReward.ClosedEarly)]
    [InlineData(NoReward.ClosedByEscape)]
    [InlineData(NoReward.NotFilled)]
    [InlineData(NoReward.NotLoadedYet)]
    public void No_reward_without_a_video_watched_through(NoReward how)
    {
        // A fill rate of 0 means no video is delivered; a latency of 30 s outlasts the 23 s this
        // test steps through, so the video stays on its way throughout.
        Install(fillRate: how == NoReward.NotFilled ? 0f : 1f, latency: how == NoReward.NotLoadedYet ? 30f : 1f);
        Host.StepSeconds(3);
        if (how is NoReward.ClosedEarly or NoReward.ClosedByEscape) Assert.True(AdMediationManager.IsRewardedAdReady());
        else Assert.False(AdMediationManager.IsRewardedAdReady());

        AdMediationManager.ShowRewardedVideo(Pay);
        Host.StepSeconds(10);
        if (how == NoReward.ClosedEarly)
        {
            Overlay.Close();
            Overlay.StopWithoutReward();
        }
        if (how == NoReward.ClosedByEscape)
        {
            Press(Key.Escape); // asks first
            Press(Key.Escape);
        }
        // Makes 20 s since the show, more than a whole video, so one that had only been hidden
        // would have paid by now.
        Host.StepSeconds(10);

        Assert.Equal(0, _paid);
        Assert.Null(Overlay.Showing);
        Assert.False(World.Clock.Held);
    }

    [Fact]
    public void Closing_before_the_end_asks_first_and_the_video_stands_still_until_the_player_keeps_watching()
    {
        InstallWithVideoReady();
        AdMediationManager.ShowRewardedVideo(Pay);
        Host.StepSeconds(5);
        Overlay.Close();
        Assert.True(Overlay.IsAskingToStop);
        var countdown = Overlay.CountdownText;
        // Twice the length of the video: if it ran on behind the question, it would end and pay
        // here.
        Host.StepSeconds(30);
        Assert.Equal(countdown, Overlay.CountdownText);
        Assert.Equal(0, _paid);

        Press(Key.Enter); // keep watching
        Assert.False(Overlay.IsAskingToStop);
        // With the 5 s watched before the question this makes 15.5 s, so the video resumes where
        // it stood and does not start over.
        Host.StepSeconds(10.5);
        Assert.Equal(1, _paid);
        Assert.Null(Overlay.Showing);
    }

    [Fact]
    public void A_second_show_replaces_the_first_callback_and_one_video_pays_one_reward()
    {
        InstallWithVideoReady();
        var first = 0;
        AdMediationManager.ShowRewardedVideo(_ => first++);
        // Called before any frame has run; the later callback takes the place of the earlier one,
        // which is dropped unpaid.
        AdMediationManager.ShowRewardedVideo(Pay);
        Host.StepSeconds(16);

        Assert.Equal(0, first);
        Assert.Equal(1, _paid);
    }

    [Fact]
    public void Showing_with_none_ready_asks_for_the_next_video_at_once()
    {
        var events = new Core.RecordingSink();
        Install(latency: 5f);
        DesignEvents.Sink = events;
        var handler = Run.Handler;
        Host.StepSeconds(6.5); // the network's configuration arrives; the handler asks for a video, still on its way
        // Drops what start-up reported, so the list holds just the events of the show call: first
        // the call, then the new request.
        events.Events.Clear();

        handler.ShowRewardedVideo(Pay);
        Assert.Equal(["AdMediation:rAd:ShowCall", "AdMediation:rAd:Request"], events.Events);
        Assert.Null(Overlay.Showing);
        Assert.Equal(0, _paid);
    }
}

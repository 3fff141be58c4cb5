/*
 * Dirties the static state of a level attempt, restarts from the pause screen and checks that the
 * state is back at its start. The autopilot plays until the pin is placed, which sets some flags
 * for real; the test sets others by hand and adds a listener to six static events. After the
 * reload it reads the same flags and events again.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>A retry loads the level afresh: no flag of the last attempt and no listener of its scene is left.</summary>
public sealed class RetryTests : GameFixture
{
    [Fact]
    public void Retrying_level_one_after_the_pin_starts_with_every_level_flag_and_event_back_at_its_start()
    {
        AutopilotPilot.Attach(Host);
        OpenStoryLevel(1);
        Assert.True(Host.RunUntil(() => ChairWithPin.isVandalize, 60 * 300), "the autopilot never placed the pin");
        // The listener throws, so raising one of these events during the retry would also show up
        // as an error.
        BasicCallBack leaked = () => throw new InvalidOperationException("a listener of the last attempt was called");
        ChairWithPin.IsVandalized += leaked;
        PinReaction.OnPinPinchReaction += leaked;
        PinReaction.OnTrapReaction += leaked;
        OnMouseTrap.OnMouseTrapEnable += leaked;
        BlanketTrigger.OnReachedAtRoom += leaked;
        Apply_Interactable.TargetPlaced += leaked;
        (NeighborChase.hidePlayer, DetectionSound.hidePlayer) = (true, true);
        // Confirms the flag really was set, so that finding it false later says something about
        // the retry.
        Assert.True(AlertComponent.deactive);

        World.FindObjectOfType<HUD>()!.OnPausePressed();
        World.FindObjectOfType<PauseScreen>()!.Restart();
        // The scene is compared by reference, and it is read after Restart, so this relies on the
        // reload happening in a later frame.
        var retried = World.Scenes.ActiveScene;
        Assert.True(Host.RunUntil(() => World.Scenes.ActiveScene != retried, 60 * 5), "the retry did not reload the level");
        StepFrames(3);

        Assert.False(ChairWithPin.isVandalize);
        // An event without listeners is null, so the new scene must not have subscribed to these
        // within its first three frames either.
        Assert.All(new[] { ChairWithPin.IsVandalized, PinReaction.OnPinPinchReaction, PinReaction.OnTrapReaction,
            OnMouseTrap.OnMouseTrapEnable, BlanketTrigger.OnReachedAtRoom, Apply_Interactable.TargetPlaced }, Assert.Null);
        Assert.False(AlertComponent.deactive || NeighborChase.hidePlayer || DetectionSound.hidePlayer);
        Assert.True(CurrentPlay.Of(World).Rules.doorTutorial);
        Assert.Equal("Episode1_Level1", World.FindObjectOfType<LevelData>()!.Object.Name);
    }
}

/*
 * Follows the hint shown at the match start on the thief's copy: first the stick, then the sit
 * button after one step's time, and gone after a tap.
 */
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class StartTutorialTests : MatchFixture
{
    [Fact]
    public void The_match_start_points_at_the_stick_then_at_the_sit_button_until_a_tap_closes_it()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);
        const string popup = "OnlineUI/StartTutorial";
        Assert.True(Shown(thief, popup), "the hint is up once the match has started");
        (bool Stick, bool Sit, string Line) Hint() => (Shown(thief, popup + "/Hand"), Shown(thief, popup + "/Hand2"),
            thief.Do(() => Find(thief, popup + "/Text").GetComponent<Text>()!.text));
        // The extra 0.2 s is 12 frames at 60 a second, enough to be past the change and not right
        // on it.
        StepSeconds(MultiplayerStartTutorial.StepSeconds + 0.2);
        Assert.Equal((false, true, "Use this button to sit"), Hint());

        thief.Do(() => Find(thief, popup).GetComponent<Button>()!.Click());
        Assert.False(Shown(thief, popup), "a tap closes it");

        // As a rematch starts it: from the stick again.
        thief.Do(() => Find(thief, popup).SetActive(true));
        // Read before any frame is stepped, so activating the object must itself put the hint back
        // to its first line.
        Assert.Equal((true, false, "Use this stick to move"), Hint());
        StepSeconds(MultiplayerStartTutorial.StepSeconds + 0.2);
        Assert.Equal((false, true, "Use this button to sit"), Hint());
    }
}

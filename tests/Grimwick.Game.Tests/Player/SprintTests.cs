/*
 * Exercises the sprint button, its energy gauge and its key against the real player walker.
 * AddSprintButton builds a button with a gauge at a chosen level and runs one frame; tests then
 * call onDown and onUp as the finger would, or hold the key. Energy drains during the run and
 * refills after it in fixed steps, so expected values are step counts multiplied by the per-step
 * constants.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Player;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Player;

public sealed class SprintTests : PlayerFixture
{
    private Sprint AddSprintButton(float energy = 1f)
    {
        var button = World.CreateObject("SprintButton");
        button.AddComponent<RectTransform>();
        var gauge = World.CreateObject("Gauge", button.Transform).AddComponent<Image>();
        // Set before Sprint is added, so the component meets the gauge at this level from its
        // first frame.
        gauge.fillAmount = energy;
        var sprint = button.AddComponent<Sprint>();
        sprint.gameManager = Manager;
        sprint.eneryFiller = gauge;
        StepFrames(1);
        return sprint;
    }

    [Fact]
    public void Holding_sprint_runs_ahead_and_drains_the_gauge_letting_go_refills_it()
    {
        var sprint = AddSprintButton();
        HoldStick(new Vector2(-1f, 0f));
        sprint.onDown();
        StepSeconds(1);

        Assert.True(Walker.isSprint);
        Assert.Equal(-9f, Body.Transform.Position.Z, 0.5f);
        // At 50 steps a second, the 0.2 s lag accounts for 10 steps, leaving 40 drained in the
        // first second.
        Assert.Equal(1f - 40 * Sprint.DrainPerStep, sprint.Energy, 0.02f); // the gauge lags 0.2 s behind

        sprint.onUp();
        var afterRun = sprint.Energy;
        StepSeconds(1);
        Assert.False(Walker.isSprint);
        Assert.Equal(3f, Walker.movementSpeed);
        Assert.Equal(afterRun + 50 * Sprint.RefillPerStep, sprint.Energy, 0.02f); // changes still on their way refill too
        StepSeconds(3);
        // Exactly 1: refilling stops at a full gauge.
        Assert.Equal(1f, sprint.Energy);
    }

    [Fact]
    public void An_almost_empty_gauge_ends_the_sprint_on_its_next_change()
    {
        var sprint = AddSprintButton(0.004f);
        sprint.onDown();
        Assert.True(Walker.isSprint);
        // Nobody calls onUp here. The first change takes the gauge from 0.004 to exactly 0, not
        // below, and ends the sprint by itself.
        Assert.True(Host.RunUntil(() => sprint.Energy != 0.004f, 30));

        Assert.Equal(0f, sprint.Energy);
        Assert.False(Walker.isSprint);
        Assert.Equal(3f, Walker.movementSpeed);
    }

    [Fact]
    public void An_empty_gauge_does_not_start_a_sprint()
    {
        var sprint = AddSprintButton(0f);
        sprint.onDown();
        Assert.False(Walker.isSprint);
    }

    [Fact]
    public void The_tutorial_variant_and_a_held_gauge_do_not_sprint_or_change()
    {
        var sprint = AddSprintButton(0.5f);
        sprint.isSprintTutorial = true;
        // Both flags are set together, so the test pins their joint effect: no sprint, and a gauge
        // that stays at exactly 0.5.
        sprint.onSprint = true;
        sprint.onDown();
        StepSeconds(1);

        Assert.False(Walker.isSprint);
        Assert.Equal(0.5f, sprint.Energy);
    }

    [Fact]
    public void The_sprint_key_holds_and_releases_the_sprint()
    {
        var sprint = AddSprintButton();
        Input.Hold(Key.LeftShift);
        StepFrames(2);
        Assert.True(Walker.isSprint);
        Input.Release(Key.LeftShift);
        StepFrames(2);
        Assert.False(Walker.isSprint);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    public void There_is_no_sprint_in_the_first_level(int episode, int level, bool expectButton)
    {
        // Must come before the button is built, as its first frame runs inside AddSprintButton.
        // Episode 1 level 1 alone loses the button among these cases.
        StoryRules.Use(World, episode, level);
        var sprint = AddSprintButton();
        Assert.Equal(expectButton, sprint.Object.ActiveSelf);
    }
}

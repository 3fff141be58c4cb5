/*
 * Pauses and resumes a running level and checks what the player gets back. StartLevel brings the
 * level to the point where the opening flight is over and returns its HUD, which the tests then
 * read. The theory goes through the Escape key or the on-screen buttons and ends by walking; the
 * other test puts the controls away first and expects them to stay away.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>Pausing a real level and resuming it gives the player back the controls they had.</summary>
public sealed class PauseInLevelTests : GameFixture
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void After_pause_and_resume_the_player_walks_again(int level, bool byEscape)
    {
        var hud = StartLevel(level);
        var pause = hud.PauseScreen!;
        if (byEscape) Press(Key.Escape);
        else Click("HUD/HUDItems/PauseButton");
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, World.Clock.TimeScale);

        if (byEscape) Press(Key.Escape);
        else Click("HUD/PauseScreen/ResumeButton");
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, World.Clock.TimeScale);

        var player = World.FindWithTag(Constant.TAG.PLAYER)!.Transform;
        var before = player.Position;
        Hold(Key.W, 1);
        // Height is left out, so only movement over the floor counts. A clock still at 0 or
        // controls still locked would leave the distance near zero.
        var walked = Vector2.Distance(new(before.X, before.Z), new(player.Position.X, player.Position.Z));
        Assert.True(walked > 1f, $"walked {walked:F2} m in 1 s after resuming level {level}");
    }

    [Fact]
    public void What_was_hidden_before_the_pause_stays_hidden_after_it()
    {
        var hud = StartLevel(2);
        // This must come before the first Escape: resuming has to restore the state found at the
        // pause, not simply show the controls.
        hud.DisableControls(); // the stick and the play buttons are away, as during a trap or a lesson
        Press(Key.Escape);
        Press(Key.Escape);

        Assert.False(hud.PauseScreen!.ActiveSelf);
        Assert.False(hud.joystick!.ActiveSelf);
        Assert.False(hud.HUDITems!.ActiveSelf);
    }

    private HUD StartLevel(int level)
    {
        PreferenceManager.setDoorUnlockTutorial(1); // the first-door lesson stops the clock until the door opens
        OpenStoryLevel(level);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        return World.FindObjectOfType<HUD>()!;
    }

    private void Click(string path)
    {
        // The button's Click is called directly, so no pointer position is involved; a missing
        // path or button ends the test with an exception.
        SceneLookup.Find(World, path)!.GetComponent<Button>()!.Click();
        StepFrames(1);
    }
}

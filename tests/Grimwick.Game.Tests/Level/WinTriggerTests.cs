/*
 * Checks the three volumes that can win a level: one for the player, one for the teacher with a
 * delay, and a checkpoint. The constructor opens level 1, and each test then adds a trigger
 * component to a new object and calls OnTriggerEnter itself, so no movement or physics step is
 * needed.
 */
using Grimwick.Engine.Physics;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Level;

public sealed class WinTriggerTests : LevelFixture
{
    public WinTriggerTests()
    {
        WriteTwoLevelEpisode();
        Constant.CurrLevel = 1;
        OpenGamePlay();
    }

    /// <summary>
    /// Makes a collider whose object carries the given tag, which is what tells player and teacher
    /// apart here.
    /// </summary>
    private Collider Visitor(string tag)
    {
        var obj = World.CreateObject(tag + "Visitor");
        obj.Tag = tag;
        return obj.AddComponent<BoxCollider>();
    }

    private bool Won => Hud.isLevelCompleted;

    /// <summary>
    /// The volume switches itself off only when it has been used: the enemy neither wins the level
    /// nor removes the volume.
    /// </summary>
    [Theory]
    [InlineData(Constant.TAG.PLAYER, true)]
    [InlineData(Constant.TAG.ENEMY, false)]
    public void The_player_walking_into_a_win_volume_wins_and_the_volume_goes(string tag, bool wins)
    {
        var trigger = World.CreateObject("Exit").AddComponent<LevelWin>();
        trigger.OnTriggerEnter(Visitor(tag));

        Assert.Equal(wins, Won);
        Assert.Equal(!wins, trigger.Object.ActiveSelf);
    }

    [Fact]
    public void The_teacher_reaching_a_level_end_volume_wins_after_its_delay()
    {
        var trigger = World.CreateObject("Trap").AddComponent<ShowLevelEnd>();
        trigger.OnTriggerEnter(Visitor(Constant.TAG.PLAYER));
        trigger.OnTriggerEnter(Visitor(Constant.TAG.ENEMY));

        // The win must fall between 2.9 and 3.1 seconds after the teacher enters.
        Host.StepSeconds(2.9);
        Assert.False(Won);
        Host.StepSeconds(0.2);
        Assert.True(Won);
    }

    [Fact]
    public void A_checkpoint_closes_itself_and_wins_at_once()
    {
        var obj = World.CreateObject("Gate");
        var box = obj.AddComponent<BoxCollider>();
        obj.AddComponent<CheckPoint>().OnTriggerEnter(Visitor(Constant.TAG.PLAYER));

        // No frame is run before this check, so the win has to happen inside the trigger call
        // itself.
        Assert.True(Won);
        Assert.False(box.Enabled);
    }
}

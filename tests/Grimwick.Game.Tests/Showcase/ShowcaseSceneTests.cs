/*
 * Opens the Showcase scene and checks its moving parts by running frames: the teacher's walk and
 * seat, the door and the panel button. Expected results are read from positions, rotations and
 * animator states, with a tolerance where movement is continuous.
 */
using Grimwick.Engine.Animation;
using Grimwick.Engine.Ui;
using Grimwick.Game.Showcase;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Showcase;

public class ShowcaseSceneTests : GameFixture
{
    [Fact]
    public void The_teacher_walks_her_square_then_sits_and_the_seat_sound_plays_once_she_is_down()
    {
        Open("Showcase");
        var teacher = World.Find("Teacher")!;
        var animator = teacher.GetComponent<Animator>()!;
        var start = teacher.Transform.Position;

        StepSeconds(3);
        Assert.Equal("Walk", animator.GetCurrentStateName(0));
        Assert.True(System.Numerics.Vector3.Distance(start, teacher.Transform.Position) > 2f);

        // The last argument is an upper limit, so a teacher who never sits fails with the message
        // below instead of hanging the test.
        var sat = Host.RunUntil(() => animator.GetCurrentStateName(0) == "Sit", 60 * 40);
        Assert.True(sat, "she never sat down");
        var seat = World.Find("TeacherRoute/Seat")!.Transform;
        Assert.True(System.Numerics.Vector3.Distance(seat.Position, teacher.Transform.Position) < 0.05f);

        // The result is not checked here; if the sound never plays, the count in the next line is
        // 0 and fails.
        Host.RunUntil(() => teacher.GetComponent<SeatSound>()!.TimesPlayed > 0, 60 * 3);
        Assert.Equal(1, teacher.GetComponent<SeatSound>()!.TimesPlayed);
    }

    [Fact]
    public void The_door_swings_and_the_panel_button_hides_the_corner_camera()
    {
        Open("Showcase");
        var hinge = World.Find("Door/Hinge")!.Transform;
        var closed = hinge.LocalRotation;
        StepSeconds(1.5);
        // Equal rotations give a dot product of 1, and 0.99 is the cosine of half the angle, so
        // the door must have turned by more than about 16 degrees.
        Assert.True(System.Numerics.Quaternion.Dot(closed, hinge.LocalRotation) < 0.99f, "the door did not move");

        var panel = World.FindObjectOfType<ShowcasePanel>()!;
        World.Find("Canvas/Panel/Button")!.GetComponent<Button>()!.Click();
        // Holds both when Find returns null and when it returns the camera switched off.
        Assert.False(World.Find("Corner Camera") is { ActiveSelf: true });
        Assert.Equal("Pressed 1×", panel.pressesText!.text);
    }
}

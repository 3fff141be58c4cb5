/*
 * Tests the camera that shows the teacher to the player: its picture on the screen, its angle in
 * each room, the countdown and its distance from walls. The constructor hangs a rig below the
 * teacher, so that it moves with her, and puts the camera with its SecondaryCam on that rig. Room
 * tests move her through trigger volumes and read the rig's local position and angle. The others
 * change the view or the surroundings and step frames before they look at the result.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Player;

public sealed class EnemyViewCameraTests : PlayerFixture
{
    private readonly SceneObject _teacher;
    private readonly Transform _viewRig;
    private readonly SecondaryCam _view;

    public EnemyViewCameraTests()
    {
        // She starts at x = -20, well away from the rooms that tests build around x = 0 and x =
        // 10.
        _teacher = AddTeacher(new Vector3(-20f, 0f, 0f)).Object;
        // Gives her a body that the trigger volumes of the rooms can touch.
        var body = _teacher.AddComponent<CapsuleCollider>();
        (body.center, body.height, body.radius) = (new Vector3(0f, 1f, 0f), 2f, 0.3f);
        _viewRig = World.CreateObject("EnemyViewRig", _teacher.Transform).Transform;
        // The name comes from CameraAngleChange, which ties the room volumes to this camera and
        // its rig.
        var cameraObject = World.CreateObject(CameraAngleChange.EnemyViewCameraName, _viewRig);
        _view = cameraObject.AddComponent<SecondaryCam>();
        _view.Cam = cameraObject.AddComponent<Camera>();
        _view.timer = World.CreateObject("Timer").AddComponent<Text>();
    }

    /// <summary>
    /// Builds a trigger 4 wide, 3 high and 4 deep around the centre. A centre at height 1.5 makes
    /// it stand on the floor, and a centre at x = 10 makes it reach from 8 to 12.
    /// </summary>
    private void Room(string name, Vector3 centre, float angle, Vector3 viewOffset)
    {
        var room = World.CreateObject(name);
        room.Transform.Position = centre;
        var volume = room.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.size) = (true, new Vector3(4f, 3f, 4f));
        var change = room.AddComponent<CameraAngleChange>();
        (change.Angle, change.Pos) = (angle, viewOffset);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_resize_button_switches_the_picture_between_two_sizes_in_the_top_right_corner(int width, int height)
    {
        // The canvas size follows the window's shape, so the expected edges are worked out from it
        // and not from the pixels.
        var canvas = UiCanvas.SizeFor(width, height);
        World.Input.ScreenSize = canvas;
        _view.frame = World.CreateObject("Frame").AddComponent<RectTransform>();
        (_view.frame.anchor, _view.frame.pivot) = (new Vector2(1f, 0f), new Vector2(1f, 0f));
        (_view.frame.anchoredPosition, _view.frame.size) = SecondaryCam.SmallFrame;
        _view.resizeLabel = World.CreateObject("Label").AddComponent<Text>();

        // The picture in canvas units: its size stays the same whatever the window's shape, its corner on the window's.
        UiRect Picture() => new(_view.Cam!.viewport.X * canvas.X, (1f - _view.Cam.viewport.Y - _view.Cam.viewport.W) * canvas.Y,
            _view.Cam.viewport.Z * canvas.X, _view.Cam.viewport.W * canvas.Y);
        void AssertPicture((Vector2 Offset, Vector2 Size) expected)
        {
            // Picture turns the viewport, measured from the bottom, into canvas units from the
            // top: a Y of 0.7 with a height of 0.25 leaves 0.05 of the canvas above the picture.
            var picture = Picture();
            // The horizontal offset counts from the right edge, so it is added to the canvas width
            // and compared with the picture's right side.
            Assert.Equal(canvas.X + expected.Offset.X, picture.Right, 0.5f);
            Assert.Equal(expected.Offset.Y, picture.Y, 0.5f);
            Assert.Equal(expected.Size.X, picture.Width, 0.5f);
            Assert.Equal(expected.Size.Y, picture.Height, 0.5f);
        }

        // The view starts small, so the first press enlarges it and the second brings it back; the
        // label shows what the next press would do.
        _view.resize();
        Assert.Equal((true, "-"), (_view.isExpanded, _view.resizeLabel.text));
        AssertPicture(SecondaryCam.LargeFrame);
        _view.resize();
        Assert.Equal((false, "+"), (_view.isExpanded, _view.resizeLabel.text));
        AssertPicture(SecondaryCam.SmallFrame);
    }

    [Fact]
    public void Each_room_sets_its_angle_and_the_last_one_stays_after_she_leaves()
    {
        CentralVariables.GAME_TYPE = gType.single;
        Room("Kitchen", new Vector3(0f, 1.5f, 0f), 90f, new Vector3(0f, 2f, 1f));
        Room("Hall", new Vector3(10f, 1.5f, 0f), 200f, new Vector3(1f, 2f, 0f));

        _teacher.Transform.Position = Vector3.Zero;
        // Leaves time for the contact to be noticed and for the rig to take up its new angle.
        StepSeconds(0.3);
        Assert.Equal(new Vector3(0f, 2f, 1f), _viewRig.LocalPosition);
        Assert.Equal(90f, _viewRig.LocalEulerAngles.Y, 0.5f);

        _teacher.Transform.Position = new Vector3(10f, 0f, 0f);
        StepSeconds(0.3);
        Assert.Equal(new Vector3(1f, 2f, 0f), _viewRig.LocalPosition);
        Assert.Equal(200f, _viewRig.LocalEulerAngles.Y, 0.5f);

        // At x = 20 she is outside both rooms, as the Hall ends at 12. The rig's offset returns to
        // zero while the Hall's angle of 200 stays.
        _teacher.Transform.Position = new Vector3(20f, 0f, 0f);
        StepSeconds(0.3);
        Assert.Equal(Vector3.Zero, _viewRig.LocalPosition);
        Assert.Equal(200f, _viewRig.LocalEulerAngles.Y, 0.5f);
    }

    [Fact]
    public void The_downloaded_episode_keeps_its_own_angles()
    {
        CentralVariables.GAME_TYPE = gType.single;
        // With episode 3 chosen, the same kitchen that moves the rig in the test above must leave
        // it at zero.
        StoryRules.Use(World, 3, 1);
        Room("Kitchen", new Vector3(0f, 1.5f, 0f), 90f, new Vector3(0f, 2f, 1f));
        _teacher.Transform.Position = Vector3.Zero;
        StepSeconds(0.3);
        Assert.Equal(Vector3.Zero, _viewRig.LocalPosition);
    }

    [Fact]
    public void A_timed_level_counts_down_once_a_second_from_when_the_view_shows()
    {
        // The view is off while the time is set, so the countdown begins when it is switched on
        // and not when it was created.
        _view.Object.SetActive(false);
        _view.levelTime = 3;
        _view.Object.SetActive(true);
        // Shifts the readings to the middle of each second, away from the moment the text changes.
        // With a time of 3, the readings after 1.5, 2.5, 3.5 and 4.5 seconds give an empty text,
        // 2, 1 and 0, and it then stays at 0.
        StepSeconds(0.5);
        var shown = new List<string>();
        for (var second = 1; second <= 6; second++)
        {
            StepSeconds(1);
            shown.Add(_view.timer!.text);
        }
        Assert.Equal(["", "2", "1", "0", "0", "0"], shown);
    }

    /// <summary>
    /// The wall's number follows from a line that starts 1.6 above her feet and ends at the lens,
    /// 2.3 up and 2.8 away. It rises 0.7 over 2.8, so its length is about 2.886, and 0.2 along it
    /// covers 0.194 in depth: -1.4 + 0.194 = -1.206.
    /// </summary>
    [Theory]
    [InlineData("nothing", -2.8f)]
    [InlineData("wall", -1.206f)] // a wall whose near face is 1.4 in front of her: the lens stops 0.2 short along its slanting line
    [InlineData("player", -2.8f)]
    public void The_lens_comes_in_before_a_wall_but_not_before_the_player(string between, float expectedZ)
    {
        // She stands at z = 0 and the rig adds no offset, so the local depth of -2.8 is also the
        // world depth checked at the end.
        var lens = World.CreateObject("Lens", _viewRig).Transform;
        (lens.LocalPosition, lens.LocalEulerAngles) = (new Vector3(0f, 2.3f, -2.8f), new Vector3(-18f, 180f, 0f));
        lens.Object.AddComponent<LensWallClearance>();
        if (between == "wall")
        {
            var wall = World.CreateObject("Wall");
            // The box is 0.2 thick around z = -1.5, which puts the face nearest to her at -1.4.
            wall.Transform.Position = new Vector3(-20f, 1.5f, -1.5f);
            wall.AddComponent<BoxCollider>().size = new Vector3(6f, 3f, 0.2f);
        }
        // Puts the player between her and the lens, about where the wall would be, yet the lens
        // has to keep its full distance.
        if (between == "player") Body.Transform.Position = new Vector3(-20f, 0f, -1.6f);

        StepFrames(2);

        // Compared to two decimal places.
        Assert.Equal(expectedZ, lens.Position.Z, 2);
        Assert.True(lens.Position.Y > 1.6f, "the lens stays above her head");
    }
}

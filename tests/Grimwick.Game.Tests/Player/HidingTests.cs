/*
 * Checks the hiding place end to end: walking into a trigger volume offers a button, and pressing
 * it takes the camera in or out. The constructor builds the wardrobe, the button and its labels by
 * hand and wires the same button object to PlayerCheck, on the body, and HideManager, which
 * handles the press. Tests walk in, call HidePlayer as the press, then step time, because the
 * camera glide is spread over many frames. HidePlayer is a toggle, so the same call both hides and
 * brings out.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Player;

public sealed class HidingTests : PlayerFixture
{
    private static readonly Vector3 HidingPoint = new(0f, 1.2f, -3f);
    private readonly SceneObject _hideButton;
    private readonly HideManager _hiding;
    private readonly PlayerCheck _check;

    public HidingTests()
    {
        AddTeacher(new Vector3(20f, 0f, 0f));
        var wardrobe = World.CreateObject("Wardrobe");
        wardrobe.Tag = Constant.TAG.HIDE_COl;
        wardrobe.Transform.Position = new Vector3(0f, 1f, -2f);
        var volume = wardrobe.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // Centred at z = -2 with a depth of 2, the volume spans z from -3 to -1, so a player at
        // the origin starts outside it.
        volume.size = new Vector3(3f, 2f, 2f);
        World.CreateObject(PlayerCheck.HidePointName, wardrobe.Transform).Transform.Position = HidingPoint;

        _hideButton = World.CreateObject("HideButton");
        _hideButton.AddComponent<RectTransform>();
        var picture = _hideButton.AddComponent<Image>();
        _hiding = _hideButton.AddComponent<HideManager>();
        _hiding.gameManager = Manager;
        _hiding.hideBtn = picture;
        (_hiding.hide, _hiding.unHide) = ("hide", "unhide");
        _hiding.HideText = World.CreateObject("HideText", _hideButton.Transform).AddComponent<Text>();
        _hiding.caption = World.CreateObject("Caption", _hideButton.Transform).AddComponent<Text>();
        _hiding.hideMode = World.CreateObject("HideMode");
        _hiding.hideMode.SetActive(false);
        _hideButton.SetActive(false); // as on the HUD: the button is hidden until a hiding place offers it
        _check = Body.AddComponent<PlayerCheck>();
        _check.hideBtn = _hideButton;
        _check.TutorialPanel = World.CreateObject("HideTutorial");
        _check.TutorialPanel.SetActive(false);
        StepFrames(1);
    }

    private void WalkInto()
    {
        HoldStick(new Vector2(0f, 1f));
        // At about 5 units a second, 0.3 s brings the body to roughly z = -1.5, half a unit inside
        // the volume.
        StepSeconds(0.3);
        ReleaseSticks();
        StepFrames(1);
    }

    [Fact]
    public void The_hide_button_shows_only_in_a_hiding_place()
    {
        Assert.False(_hideButton.ActiveSelf);
        WalkInto();
        Assert.True(_hideButton.ActiveSelf);

        HoldStick(new Vector2(0f, -1f));
        // A full second backwards covers about 5 units, well past the near edge at z = -1.
        StepSeconds(1);
        Assert.False(_hideButton.ActiveSelf);
    }

    [Fact]
    public void Hiding_glides_the_camera_in_freezes_walking_and_leaves_her_sight()
    {
        WalkInto();
        // Kept in local coordinates, as the way out must restore the rig's place under its parent,
        // while the hiding point is compared in world coordinates.
        var rigStart = Rig.Transform.LocalPosition;
        _hiding.HidePlayer();
        StepSeconds(3);

        Assert.True(_hiding.IsHidden && _hiding.ActionCompleted);
        Assert.Equal(HidingPoint, Rig.Transform.Position);
        Assert.Equal(0f, Walker.movementSpeed);
        Assert.False(Rig.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(Manager.alertComponent!.hidePlayer);
        Assert.True(Manager.wayPointMovement!.moveRandomInWayPoints);
        Assert.False(MoveStick.Object.ActiveSelf);
        Assert.Equal("unhide", _hiding.hideBtn!.sprite);
        Assert.Equal("LEAVE", _hiding.caption!.text);
        Assert.Equal(HideManager.HiddenText, _hiding.HideText!.text);
        Assert.True(_hiding.hideMode!.ActiveSelf);

        // Coming out closes the hide tutorial and lets time run again.
        _check.ShowTutorialPanel();
        _hiding.HidePlayer();
        // Checked before another frame runs: the panel closes and time resumes within the
        // HidePlayer call itself, ahead of the glide out.
        Assert.False(_check.TutorialPanel!.ActiveSelf);
        Assert.Equal(1f, World.Clock.TimeScale);
        StepSeconds(5);

        Assert.False(_hiding.IsHidden);
        Assert.True(_hiding.ActionCompleted);
        Assert.Equal(rigStart, Rig.Transform.LocalPosition);
        Assert.Equal(3f, Walker.movementSpeed);
        Assert.True(Rig.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(Manager.alertComponent.hidePlayer);
        Assert.True(MoveStick.Object.ActiveSelf);
        Assert.Equal("hide", _hiding.hideBtn.sprite);
        Assert.Equal("HIDE", _hiding.caption.text);
        Assert.False(_hiding.hideMode.ActiveSelf);
    }

    [Fact]
    public void Presses_while_the_camera_is_still_gliding_are_ignored()
    {
        WalkInto();
        _hiding.HidePlayer();
        StepFrames(5);
        _hiding.HidePlayer();
        // Had the second press counted, the toggle would have made this false. IsHidden changes at
        // the press, not at the end of the glide.
        Assert.True(_hiding.IsHidden);

        // Lets the glide in finish, so the next press counts and the one five frames later is
        // ignored in turn.
        StepSeconds(3);
        _hiding.HidePlayer();
        StepFrames(5);
        _hiding.HidePlayer();
        Assert.False(_hiding.IsHidden);
    }
}

/*
 * Checks how touches, keys, the mouse pointer and a gamepad turn into stick axes, named buttons
 * and pointer lists. Tests feed raw input through the Input helper inherited from UiFixture, call
 * StepFrames so that it is processed, then read the TouchStick or World.Input. Input set between
 * frames shows up only after a step, and values such as a button going down last for one frame, so
 * the number of steps between checks matters.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Tests.Ui;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Tests.Input;

public class InputTests : UiFixture
{
    /// <summary>
    /// Places a 300 by 300 control without an image. The mode decides whether a drag is read as a
    /// held deflection or as movement per frame, and the feed decides which keys or gamepad stick
    /// stand in for a finger.
    /// </summary>
    private TouchStick Stick(StickMode mode, StickFeed feed, Vector2 at)
    {
        var obj = Widget("Stick", at, new Vector2(300f, 300f), image: false);
        var stick = obj.AddComponent<TouchStick>();
        stick.mode = mode;
        stick.feed = feed;
        return stick;
    }

    [Fact]
    public void Dragging_the_stick_gives_axes_in_range_and_finger_events()
    {
        var stick = Stick(StickMode.Joystick, StickFeed.Move, new Vector2(0f, 400f));
        var events = new List<string>();
        stick.FingerTouched += _ => events.Add("touched");
        stick.FingerLifted += _ => events.Add("lifted");
        Input.Touch(1, new Vector2(150f, 550f));
        StepFrames(1);
        // The finger moves 45 units right and 45 towards smaller y. Both axes read 0.5, so 90
        // units are full deflection and a falling y counts as positive vertical.
        Input.Touch(1, new Vector2(195f, 505f));
        StepFrames(1);
        Assert.Equal(0.5f, stick.GetAxis("Horizontal"), 3);
        Assert.Equal(0.5f, stick.GetAxis("Vertical"), 3);
        // 850 units to the right is far past full deflection, so the axis stops at 1; y is back
        // where the touch began, so the vertical axis is 0.
        Input.Touch(1, new Vector2(1000f, 550f));
        StepFrames(1);
        Assert.Equal(1f, stick.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, stick.GetAxis("Vertical"), 3);
        Input.Lift(1);
        StepFrames(1);
        Assert.Equal(0f, stick.GetAxis("Horizontal"));
        // The moves in between must not raise the touched event again.
        Assert.Equal(new[] { "touched", "lifted" }, events);
    }

    /// <summary>
    /// Two keys together give 1 on both axes, so a diagonal is not shortened to length 1. The
    /// gamepad values pass through with their signs unchanged.
    /// </summary>
    public static TheoryData<string, float, float> MoveSources() => new()
    {
        { "keys WD", 1f, 1f },
        { "arrows left down", -1f, -1f },
        { "gamepad", 0.6f, -0.8f },
    };

    [Theory]
    [MemberData(nameof(MoveSources))]
    public void Keyboard_and_gamepad_feed_the_same_stick_axes(string source, float horizontal, float vertical)
    {
        var stick = Stick(StickMode.Joystick, StickFeed.Move, new Vector2(0f, 400f));
        switch (source)
        {
            case "keys WD": Input.Hold(Key.W); Input.Hold(Key.D); break;
            case "arrows left down": Input.Hold(Key.Left); Input.Hold(Key.Down); break;
            default: Input.Gamepad(new Vector2(0.6f, -0.8f), Vector2.Zero); break;
        }
        StepFrames(1);
        Assert.Equal(horizontal, stick.GetAxis("Horizontal"), 3);
        Assert.Equal(vertical, stick.GetAxis("Vertical"), 3);
        // The same value is also available by axis name, without a reference to the stick.
        Assert.Equal(horizontal, World.Input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void A_hidden_stick_reads_nothing_from_the_keys_that_stand_in_for_it()
    {
        var stick = Stick(StickMode.Joystick, StickFeed.Move, new Vector2(0f, 400f));
        Input.Hold(Key.W);
        StepFrames(1);
        Assert.Equal(1f, stick.GetAxis("Vertical"), 3);
        // W stays held from here on, so the zero comes from hiding the stick, and the 1 after
        // showing it again needs no new key press.
        stick.Object.SetActive(false);
        StepFrames(1);
        Assert.Equal(0f, stick.GetAxis("Vertical"));
        stick.Object.SetActive(true);
        StepFrames(1);
        Assert.Equal(1f, stick.GetAxis("Vertical"), 3);
    }

    [Fact]
    public void The_right_stick_works_the_look_pad_with_finger_events()
    {
        var pad = Stick(StickMode.LookPad, StickFeed.Look, new Vector2(800f, 0f));
        var down = false;
        pad.FingerTouched += _ => down = true;
        pad.FingerLifted += _ => down = false;
        Input.Gamepad(Vector2.Zero, new Vector2(-1f, 0f));
        StepFrames(1);
        Assert.True(down);
        Assert.Equal(-1f, pad.GetAxis("Horizontal"), 3);
        // A deflection of 0.05 counts as the stick at rest, so the pad reports the finger as
        // lifted although the value is not zero.
        Input.Gamepad(Vector2.Zero, new Vector2(0.05f, 0f));
        StepFrames(1);
        Assert.False(down);
    }

    [Fact]
    public void Dragging_on_the_look_pad_reads_the_movement_of_the_frame()
    {
        var pad = Stick(StickMode.LookPad, StickFeed.Look, new Vector2(800f, 0f));
        Input.PointerDown(new Vector2(900f, 100f));
        StepFrames(1);
        // Six units of movement in one frame read as 0.5, so 12 units are a full axis.
        Input.MovePointer(new Vector2(906f, 100f));
        StepFrames(1);
        Assert.Equal(0.5f, pad.GetAxis("Horizontal"), 3);
        // The pointer is still down but has not moved, so the axis falls back to 0, unlike in
        // joystick mode, where a held offset keeps its value.
        StepFrames(1);
        Assert.Equal(0f, pad.GetAxis("Horizontal"));
    }

    [Theory]
    [InlineData("Action", Key.E, GamepadButton.South)]
    [InlineData("Sprint", Key.LeftShift, GamepadButton.LeftShoulder)]
    [InlineData("Back", Key.Escape, GamepadButton.Start)]
    public void Named_buttons_go_down_stay_held_and_come_up_from_keys_or_gamepad(string name, Key key, GamepadButton pad)
    {
        // Runs the same press, hold and release with the key and then with the gamepad. The key is
        // released before the second pass, so the press seen there comes from the gamepad alone.
        foreach (var useGamepad in new[] { false, true })
        {
            if (useGamepad) Input.Gamepad(Vector2.Zero, Vector2.Zero, pad); else Input.Hold(key);
            StepFrames(1);
            Assert.True(World.Input.GetButtonDown(name));
            // One frame later the button is still held but no longer counts as going down.
            StepFrames(1);
            Assert.True(World.Input.GetButton(name));
            Assert.False(World.Input.GetButtonDown(name));
            // Sending the gamepad state without the button is what releases it.
            if (useGamepad) Input.Gamepad(Vector2.Zero, Vector2.Zero); else Input.Release(key);
            StepFrames(1);
            Assert.True(World.Input.GetButtonUp(name));
            Assert.False(World.Input.GetButton(name));
        }
    }

    /// <summary>
    /// A misspelt name throws instead of reading as zero or not pressed, and the axis error also
    /// names a valid axis.
    /// </summary>
    [Fact]
    public void Unknown_axis_and_button_names_are_refused_with_the_known_ones()
    {
        var error = Assert.Throws<ArgumentException>(() => World.Input.GetAxis("Jump"));
        Assert.Contains("Horizontal", error.Message);
        Assert.Throws<ArgumentException>(() => World.Input.GetButton("Fly"));
    }

    /// <summary>
    /// The lifted finger stays in the list for one frame, marked Released, so code that looks once
    /// per frame can still see the lift.
    /// </summary>
    [Fact]
    public void A_finger_is_listed_in_the_frame_it_lifts_then_gone()
    {
        Input.Touch(2, new Vector2(10f, 10f));
        StepFrames(1);
        Assert.Contains(World.Input.Pointers, p => p.Id == 2 && p.Pressed);
        Input.Lift(2);
        StepFrames(1);
        Assert.Contains(World.Input.Pointers, p => p.Id == 2 && p.Released);
        StepFrames(1);
        Assert.DoesNotContain(World.Input.Pointers, p => p.Id == 2);
    }
}

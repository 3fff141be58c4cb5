using Grimwick.Engine.Input;
using Grimwick.Engine.Tests.Scene;

namespace Grimwick.Engine.Tests.Input;

/// <summary>What a full-screen panel leans on: a clock hold over the game's own time scale, and muted keys.</summary>
public class HoldAndMuteTests : FrameFixture
{
    [Fact]
    public void A_held_clock_stands_still_and_a_time_scale_set_meanwhile_applies_once_it_is_let_go()
    {
        StepSeconds(1);
        var before = World.Clock.Time;
        World.Clock.Held = true;
        StepSeconds(2);
        Assert.Equal(before, World.Clock.Time);
        Assert.True(World.Clock.UnscaledTime > 2.99f);

        World.Clock.TimeScale = 0f; // a pause asked for under the panel
        World.Clock.Held = false;
        StepSeconds(1);
        Assert.Equal(before, World.Clock.Time);
        World.Clock.TimeScale = 1f;
        StepSeconds(1);
        Assert.True(World.Clock.Time > before + 0.9f);
    }

    [Fact]
    public void Muted_keys_and_sticks_read_idle_except_through_the_unmuted_reads_and_a_key_held_across_the_end_is_no_new_press()
    {
        var input = new InputState { Muted = true };
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        input.SetGamepad(true, new System.Numerics.Vector2(1f, 0f), default, GamepadButton.South);
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.False(input.GetButtonDown("Back"));
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        Assert.False(input.GetButton("Action"));
        Assert.True(input.GetKeyDownUnmuted(Key.Escape));
        Assert.True(input.GetGamepadButtonDownUnmuted(GamepadButton.South));

        input.Muted = false;
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        Assert.True(input.GetKey(Key.Escape));
        Assert.False(input.GetButtonDown("Back"));
        Assert.Equal(1f, input.GetAxis("Horizontal"));
    }
}

/*
 * Runs tweens in a headless world and checks where the tweened objects stand after a known stretch
 * of simulated time. Each test builds objects in World, starts a tween from a TweenArgs.Hash of
 * alternating names and values, then steps frames, since nothing moves until time is stepped.
 * Mid-course checks use ranges or comparisons because they depend on the frame step, while end
 * values are held to exact or near-exact figures. Refused requests throw from the call itself,
 * with no frame needed.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tests.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Engine.Tests.Tweening;

public class TweenTests : FrameFixture
{
    /// <summary>
    /// The tween is given "Finished" only as text, so renaming that method would break the
    /// completion tests without a compile error.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Done;
        public void Finished() => Done++;
    }

    [Fact]
    public void Move_reaches_its_end_after_its_time_and_fires_oncomplete_once()
    {
        var box = World.CreateObject("Box");
        var counter = box.AddComponent<Counter>();
        Tween.MoveTo(box, TweenArgs.Hash("position", new Vector3(4f, 0f, 0f), "time", 0.5f, "easetype", "linear", "oncomplete", "Finished"));
        // Half of the 0.5 s on a linear curve puts the box near 2 of 4; the range leaves room for
        // a frame or so either way.
        StepSeconds(0.25);
        Assert.InRange(box.Transform.Position.X, 1.8f, 2.2f);
        // Runs well past the end, so a callback fired again on later frames would push the count
        // above 1.
        StepSeconds(1.0);
        Assert.Equal(new Vector3(4f, 0f, 0f), box.Transform.Position);
        Assert.Equal(1, counter.Done);
    }

    [Fact]
    public void Oncompletetarget_receives_the_call_instead_of_the_tweened_object()
    {
        var box = World.CreateObject("Box");
        var listener = World.CreateObject("Listener").AddComponent<Counter>();
        // The box itself has no Counter, so the count can rise only if the call goes to the
        // listener's object.
        Tween.ScaleTo(box, TweenArgs.Hash("scale", Vector3.One * 2f, "time", 0.1f, "oncomplete", "Finished", "oncompletetarget", listener.Object));
        StepSeconds(0.5);
        Assert.Equal(1, listener.Done);
    }

    [Fact]
    public void A_tween_on_a_parent_carries_its_children()
    {
        var parent = World.CreateObject("Parent");
        var child = World.CreateObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        Tween.MoveTo(parent, TweenArgs.Hash("x", 3f, "time", 0.2f));
        StepSeconds(0.5);
        // The parent's x of 3 is added to the child's local (0, 1, 0); y and z were not named in
        // the request and must stay as they were.
        Assert.Equal(new Vector3(3f, 1f, 0f), child.Transform.Position);
    }

    [Fact]
    public void Ping_pong_goes_out_and_comes_back_each_period()
    {
        var box = World.CreateObject("Box");
        Tween.MoveTo(box, TweenArgs.Hash("position", new Vector3(1f, 0f, 0f), "time", 1f, "easetype", EaseType.Linear, "looptype", "pingPong"));
        var xs = new List<float>();
        // Takes one sample a frame, 180 for three one-second legs, so the indices below rest on 60
        // frames a second: 10 and 50 fall in the first leg, 70 and 110 in the second, 130 and 170
        // in the third.
        for (var i = 0; i < 180; i++) { StepFrames(1); xs.Add(box.Transform.Position.X); }
        // Rising in the first second, falling in the second, rising again in the third.
        Assert.True(xs[50] > xs[10]);
        Assert.True(xs[110] < xs[70]);
        Assert.True(xs[170] > xs[130]);
        Assert.All(xs, x => Assert.InRange(x, 0f, 1f));
    }

    [Fact]
    public void Loop_starts_again_from_the_beginning()
    {
        var box = World.CreateObject("Box");
        Tween.MoveTo(box, TweenArgs.Hash("x", 1f, "time", 1f, "easetype", "linear", "looptype", LoopType.Loop));
        // At 60 frames a second, 54 frames reach about 0.9 of the way. Twelve more make 66, or 1.1
        // s, which is about 0.1 into the second round.
        StepFrames(54);
        var late = box.Transform.Position.X;
        StepFrames(12);
        Assert.True(late > 0.85f);
        Assert.True(box.Transform.Position.X < 0.2f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void Time_scale_zero_freezes_a_tween_unless_it_ignores_the_time_scale(bool ignoreTimeScale, float expectedX)
    {
        var box = World.CreateObject("Box");
        // With the clock stopped, only a tween on unscaled time gets anywhere: it has a full
        // second for its 0.3 s and lands on 2, while the other stays at 0.
        World.Clock.TimeScale = 0f;
        Tween.MoveTo(box, TweenArgs.Hash("x", 2f, "time", 0.3f, "ignoretimescale", ignoreTimeScale));
        StepSeconds(1.0);
        Assert.Equal(expectedX, box.Transform.Position.X, 4);
    }

    [Fact]
    public void Local_rotation_takes_the_short_way_round()
    {
        var box = World.CreateObject("Box");
        box.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        Tween.RotateTo(box, TweenArgs.Hash("rotation", new Vector3(0f, 10f, 0f), "time", 1f, "islocal", true, "easetype", "linear"));
        StepSeconds(0.5);
        // From 350 to 10 the short way is 20 degrees through zero, so halfway lies at the wrap and
        // may read as just under 360 or just over 0. The long way would be near 180 here.
        var yaw = box.Transform.LocalEulerAngles.Y;
        Assert.True(yaw > 355f || yaw < 5f, $"yaw {yaw} went the long way");
        StepSeconds(1.0);
        Assert.Equal(10f, box.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_taken_when_it_begins()
    {
        var box = World.CreateObject("Box");
        Tween.MoveTo(box, TweenArgs.Hash("x", 1f, "time", 0.2f, "delay", 0.5f));
        StepSeconds(0.3);
        box.Transform.Position = new Vector3(0.5f, 0f, 0f);
        // Only 0.4 s of the 0.5 s delay have passed, so the 0.5 set by hand must still stand; a
        // tween already writing its own value would overwrite it.
        StepSeconds(0.1);
        Assert.Equal(0.5f, box.Transform.Position.X, 3);
        StepSeconds(1.0);
        Assert.Equal(1f, box.Transform.Position.X, 3);
    }

    [Fact]
    public void A_newer_tween_of_the_same_kind_replaces_the_older()
    {
        var door = World.CreateObject("Door");
        var opening = Tween.RotateTo(door, TweenArgs.Hash("y", 90f, "time", 1f, "islocal", true));
        StepSeconds(0.2);
        Tween.RotateTo(door, TweenArgs.Hash("y", 0f, "time", 0.3f, "islocal", true));
        // The angle proves the replacement: the second tween ends 0.5 s after the start, so a
        // first one left running until 1 s would have had the last word and put the door at 90.
        StepSeconds(1.5);
        Assert.False(opening.IsRunning);
        Assert.Equal(0f, door.Transform.LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(TweenKind.ShakePosition)]
    [InlineData(TweenKind.ShakeRotation)]
    [InlineData(TweenKind.ShakeScale)]
    public void Shakes_move_the_value_and_settle_where_they_started(TweenKind kind)
    {
        var box = World.CreateObject("Box");
        box.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var args = TweenArgs.Hash("amount", new Vector3(5f, 5f, 5f), "time", 0.5f, "islocal", true);
        // The reader fetches the live value at each call, so the same checks serve all three
        // kinds. Scale is the fallback arm here and in the switch below, so a further kind needs
        // an arm in both.
        Func<Vector3> read = kind switch
        {
            TweenKind.ShakePosition => () => box.Transform.LocalPosition,
            TweenKind.ShakeRotation => () => box.Transform.LocalEulerAngles,
            _ => () => box.Transform.LocalScale,
        };
        var before = read();
        _ = kind switch
        {
            TweenKind.ShakePosition => Tween.ShakePosition(box, args),
            TweenKind.ShakeRotation => Tween.ShakeRotation(box, args),
            _ => Tween.ShakeScale(box, args),
        };
        // Three frames fall well inside the 0.5 s shake, when the value must be off its start; the
        // following second runs past its end.
        StepFrames(3);
        Assert.NotEqual(before, read());
        StepSeconds(1.0);
        Assert.True(Vector3.Distance(before, read()) < 1e-3f, $"{read()} did not settle at {before}");
    }

    [Fact]
    public void Value_tween_feeds_its_callback_and_dies_with_its_owner()
    {
        var camera = World.CreateObject("Camera");
        var seen = new List<float>();
        Tween.ValueTo(camera, 60f, 54f, TweenArgs.Hash("time", 0.5f, "easetype", "easeOutCubic"), seen.Add);
        StepSeconds(1.0);
        Assert.Equal(54f, seen[^1], 3);
        var count = seen.Count;
        // Reuses the same list, so any growth beyond the count comes from this second tween. One
        // more value is allowed, as the tween may report once before its owner is gone.
        var other = Tween.ValueTo(camera, 0f, 1f, TweenArgs.Hash("time", 1f), seen.Add);
        World.Destroy(camera);
        StepFrames(3);
        Assert.False(other.IsRunning);
        Assert.True(seen.Count <= count + 1);
    }

    [Fact]
    public void Malformed_requests_are_refused_with_a_message()
    {
        // The three faults are a name without a value, a name that is not a string, and a move
        // with no destination. Assert.Throws wants exactly ArgumentException, so a derived type
        // would fail.
        Assert.Throws<ArgumentException>(() => TweenArgs.Hash("position"));
        Assert.Throws<ArgumentException>(() => TweenArgs.Hash(3, 1f));
        Assert.Throws<ArgumentException>(() => Tween.MoveTo(World.CreateObject("Box"), TweenArgs.Hash("time", 1f)));
    }

    [Fact]
    public void Wrongly_typed_values_name_the_parameter()
    {
        var box = World.CreateObject("Box");
        // The position is valid, leaving the curve name as the one thing the message can complain
        // about.
        var error = Assert.Throws<ArgumentException>(() => Tween.MoveTo(box, TweenArgs.Hash("position", Vector3.One, "easetype", "wobbly")));
        Assert.Contains("easetype", error.Message);
    }
}

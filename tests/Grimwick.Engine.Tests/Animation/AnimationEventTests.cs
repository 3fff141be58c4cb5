/*
 * Checks when animation events reach the components of a character. Setup builds a one-second clip
 * with four events and adds a Receiver whose public methods bear the handlers' names and record
 * each call. The tests run a number of frames at a given rate and compare the counts with the
 * passes of the clip. A second test class covers a handler that throws.
 */
using Grimwick.Engine.Animation;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Animation;

public class AnimationEventTests
{
    private sealed class Receiver : Component
    {
        public readonly Dictionary<string, int> Calls = [];
        public readonly List<float> Arguments = [];
        public void Start_() => Count("Start_");
        public void Middle() => Count("Middle");
        public void End() => Count("End");
        /// <summary>
        /// Takes the event's "arg" value, so the list shows both how often it fired and with what.
        /// </summary>
        public void Shake(float amount) => Arguments.Add(amount);
        private void Count(string name) => Calls[name] = Calls.GetValueOrDefault(name) + 1;
        public int Of(string name) => Calls.GetValueOrDefault(name);
    }

    /// <summary>
    /// The event at 0.25 is listed last, so the tests also cover a list that is not in time order.
    /// </summary>
    private const string Events = """
        "events": [ { "time": 0, "handler": "Start_" }, { "time": 0.5, "handler": "Middle" }, { "time": 1, "handler": "End" }, { "time": 0.25, "handler": "Shake", "arg": 2.5 } ]
        """;

    private static (AnimationFixture, Animator, Receiver) Setup(bool loop)
    {
        var f = new AnimationFixture()
            .Clip("marked", $$"""{ "length": 1, "loop": {{(loop ? "true" : "false")}}, "keys": [ { "time": 0, "bones": { "head": [0, 0, 0] } } ], {{Events}} }""")
            .Controller("c", """{ "layers": [ { "states": { "Marked": "marked" } } ] }""");
        var (character, animator) = f.Character("c");
        return (f, animator, character.AddComponent<Receiver>());
    }

    [Theory]
    [InlineData(20, 1f)]
    [InlineData(60, 1f)]
    [InlineData(144, 1f)]
    [InlineData(20, 2.5f)]
    [InlineData(144, 0.7f)]
    public void Each_event_of_a_looping_clip_fires_once_per_pass(int fps, float speed)
    {
        var (f, animator, receiver) = Setup(loop: true);
        using var _ = f;
        animator.speed = speed;
        // At speed 2.5 and 20 fps the run is 3.1 / 2.5 * 20 = 24.8, rounded to 25 frames, or 3.125
        // passes. Rounding stays clear of the next event at 3.25.
        var host = f.Host(fps);
        // 3.1 passes of the clip: passes start at 0, 1, 2 and 3.
        host.RunFrames((int)Math.Round(3.1 / speed * fps));

        // Start_ fires at 0, 1, 2 and 3, Middle at 0.5, 1.5 and 2.5, and End as each of the three
        // full passes closes.
        Assert.Equal("4 3 3", $"{receiver.Of("Start_")} {receiver.Of("Middle")} {receiver.Of("End")}");
        Assert.Equal(3, receiver.Of("Middle"));
        Assert.Equal(3, receiver.Of("End"));
        Assert.Equal([2.5f, 2.5f, 2.5f], receiver.Arguments); // at 0.25, 1.25 and 2.25
    }

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void A_clip_that_ends_fires_its_events_once_including_one_at_the_very_end(int fps)
    {
        var (f, _, receiver) = Setup(loop: false);
        using var _f = f;
        // Runs for three seconds although the clip lasts one, so an event that fired again after
        // the end would show up in the counts.
        f.Host(fps).RunFrames(fps * 3);
        Assert.Equal(1, receiver.Of("Start_"));
        Assert.Equal(1, receiver.Of("Middle"));
        Assert.Equal(1, receiver.Of("End"));
    }

    [Fact]
    public void A_disabled_animator_fires_nothing_and_resumes_where_it_stopped()
    {
        var (f, animator, receiver) = Setup(loop: true);
        using var _ = f;
        var host = f.Host(60);
        host.RunFrames(15); // 0.25 s in
        animator.Enabled = false;
        // Five seconds while disabled: had the clip's clock kept running, Middle would have fired
        // by now.
        host.RunFrames(300);
        Assert.Equal(0, receiver.Of("Middle"));
        Assert.Equal(1, receiver.Of("Start_"));

        animator.Enabled = true;
        host.RunFrames(30); // on to 0.75 s of clip time
        // The clip resumes at 0.25 and reaches 0.75, which passes Middle once and stops short of a
        // new pass, so Start_ stays at 1.
        Assert.Equal(1, receiver.Of("Middle"));
        Assert.Equal(1, receiver.Of("Start_"));
    }
}

public class AnimationEventFailureTests
{
    private sealed class Clumsy : Component
    {
        public void Middle() => throw new InvalidOperationException("dropped the cup");
    }

    [Fact]
    public void A_failing_handler_is_reported_with_the_event_clip_and_component()
    {
        using var f = new AnimationFixture()
            .Clip("marked", """{ "length": 1, "loop": true, "keys": [ { "time": 0 } ], "events": [ { "time": 0.5, "handler": "Middle" } ] }""")
            .Controller("c", """{ "layers": [ { "states": { "Marked": "marked" } } ] }""");
        var (character, _) = f.Character("c");
        character.AddComponent<Clumsy>();
        // One second of frames is enough to pass the event at 0.5. The handler's exception
        // surfaces from RunFrames as a ScriptException that keeps the original text.
        var error = Assert.Throws<ScriptException>(() => f.Host(30).RunFrames(30));
        Assert.Contains("animation event Middle of clip 'marked' on Clumsy on 'Character': dropped the cup", error.Message);
    }
}

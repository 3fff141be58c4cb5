/*
 * Pins how routines and delayed calls follow the clock, nest, wait on each other, and end with
 * their component or object. Every test begins with one recorder that has already had its Start
 * and has an empty journal. Tests start routines on it through Run or schedule Ping and Pong by
 * name, then step time and look at flags, logs or the journal. Durations are chosen a little
 * before or after the due time, so frame rounding does not decide the result.
 */
using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;

namespace Grimwick.Engine.Tests.Scene;

public class TimingTests : FrameFixture
{
    private readonly Recorder _r;

    public TimingTests()
    {
        _r = World.CreateObject("r").AddComponent<Recorder>();
        // Lets Start and the first updates happen now, so that the cleared journal holds only what
        // the test itself causes.
        StepFrames(1);
        _r.Journal.Clear();
    }

    [Fact]
    public void At_time_scale_zero_a_real_time_wait_ends_and_a_scaled_wait_does_not()
    {
        var realDone = false;
        var scaledDone = false;
        _r.Run(Wait(new WaitForSecondsRealtime(2f), () => realDone = true));
        _r.Run(Wait(new WaitForSeconds(2f), () => scaledDone = true));
        // Both waits have already begun at normal scale, so this also shows that a scaled wait
        // under way freezes when the scale drops to zero.
        World.Clock.TimeScale = 0f;

        StepSeconds(2.1);
        Assert.True(realDone);
        Assert.False(scaledDone);

        World.Clock.TimeScale = 1f;
        StepSeconds(2.1);
        Assert.True(scaledDone);
    }

    /// <summary>
    /// Scaled time is scale times real seconds: 1.0, 1.55, 1.6 and 1.45 for the four cases, of
    /// which only the middle two pass 1.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, false)]
    [InlineData(1f, 1.55, true)]
    [InlineData(2f, 0.8, true)]
    [InlineData(0.5f, 2.9, false)]
    public void Scaled_wait_of_one_and_a_half_seconds_follows_the_time_scale(float scale, double realSeconds, bool expectDone)
    {
        var done = false;
        World.Clock.TimeScale = scale;
        _r.Run(Wait(new WaitForSeconds(1.5f), () => done = true));
        StepSeconds(realSeconds);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void Yield_null_resumes_next_frame_and_a_nested_routine_runs_inline()
    {
        var log = new List<string>();
        _r.Run(Outer());
        // No frame has passed yet: Run carries the outer routine into the inner one, up to the
        // inner's yield, before it returns.
        Assert.Equal(["outer", "inner"], log);
        StepFrames(1);
        // One frame is enough for both entries, since the caller resumes in the same frame in
        // which its nested routine ends.
        Assert.Equal(["outer", "inner", "inner-after", "outer-after"], log);

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("outer-after");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-after");
        }
    }

    [Fact]
    public void Routines_nested_two_deep_hand_back_to_each_caller_in_turn()
    {
        var log = new List<string>();
        // Calling an iterator runs none of its body, so the levels log only as each is yielded by
        // the one above. The innermost yields null, which waits one frame.
        _r.Run(Level("outer", Level("middle", Level("inner", null))));
        Assert.Equal(["outer", "middle", "inner"], log);
        StepFrames(1);
        Assert.Equal(["outer", "middle", "inner", "inner-after"], log);
        // Each level yields once more after its "-after" entry. The second frame ends the inner
        // level and resumes the middle, and the third ends the middle and resumes the outer.
        StepFrames(2);
        Assert.Equal(["outer", "middle", "inner", "inner-after", "middle-after", "outer-after"], log);

        IEnumerator Level(string name, IEnumerator? below)
        {
            log.Add(name);
            yield return below;
            log.Add(name + "-after");
            yield return null;
        }
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_after_it_ends_and_stopping_one_leaves_the_others()
    {
        var log = new List<string>();
        var worker = _r.Run(Wait(new WaitForSeconds(1f), () => log.Add("worker")));
        _r.Run(WaitFor(worker));
        var stopped = _r.Run(Wait(new WaitForSeconds(0.5f), () => log.Add("stopped")));
        // Stopped before its 0.5 s are over, so its entry must be missing although 1.2 s pass. The
        // worker and its waiter must not be affected.
        _r.StopRoutine(stopped);

        StepSeconds(1.2);

        Assert.Equal(["worker", "waiter"], log);
        Assert.False(stopped.IsRunning);

        IEnumerator WaitFor(Routine other)
        {
            yield return other;
            log.Add("waiter");
        }
    }

    [Fact]
    public void Routines_end_with_their_component()
    {
        var ticks = 0;
        _r.Run(Forever());
        StepFrames(3);
        World.Destroy(_r);
        // Gives the destruction a frame to take effect before the count is taken, so the five
        // frames after it must add nothing.
        StepFrames(1);
        var atDestroy = ticks;
        StepFrames(5);
        Assert.Equal(atDestroy, ticks);
        Assert.True(_r.IsDestroyed);

        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
    }

    [Fact]
    public void A_routine_may_deactivate_its_own_object_and_ends_there()
    {
        var after = false;
        var other = World.CreateObject("other").AddComponent<Recorder>();
        StepFrames(1);
        _r.Run(HideSelf());
        // Two cases are covered: this routine has nothing left to run after hiding its object,
        // while HideSelf still has a yield and a statement ahead.
        other.Run(HideLast(other));
        StepFrames(2);
        Assert.False(_r.Object.ActiveSelf);
        Assert.False(other.Object.ActiveSelf);
        Assert.False(after);

        static IEnumerator HideLast(Recorder owner)
        {
            yield return null;
            owner.Object.SetActive(false); // the routine's very last step
        }

        IEnumerator HideSelf()
        {
            yield return null;
            // The body still runs on to the next yield, but the routine is not resumed after it,
            // so the flag stays false.
            _r.Object.SetActive(false);
            yield return null;
            after = true;
        }
    }

    [Fact]
    public void Delayed_calls_run_on_scaled_time_and_cancel_by_name()
    {
        _r.Invoke(nameof(Recorder.Ping), 1f);
        _r.Invoke(nameof(Recorder.Pong), 1f);
        Assert.True(_r.IsInvoking(nameof(Recorder.Ping)));

        _r.CancelInvoke(nameof(Recorder.Ping));
        Assert.False(_r.IsInvoking(nameof(Recorder.Ping)));
        Assert.True(_r.IsInvoking(nameof(Recorder.Pong)));

        World.Clock.TimeScale = 0f;
        // Twice the delay passes in real time, yet none of it counts at scale zero. The full
        // second is still to run once the scale is back.
        StepSeconds(2);
        Assert.DoesNotContain("r:Pong", _r.Journal);

        World.Clock.TimeScale = 1f;
        StepSeconds(1.1);
        Assert.DoesNotContain("r:Ping", _r.Journal);
        Assert.Single(_r.Journal, "r:Pong");
        Assert.False(_r.IsInvoking());
    }

    [Fact]
    public void Cancel_all_delayed_calls_and_repeating_calls()
    {
        _r.InvokeRepeating(nameof(Recorder.Ping), 0.5f, 0.5f);
        // Calls fall due at 0.5, 1.0 and 1.5 s, so 1.6 s holds three and the next would come at
        // 2.0 s.
        StepSeconds(1.6);
        Assert.Equal(3, _r.Journal.Count(e => e == "r:Ping"));
        _r.Invoke(nameof(Recorder.Pong), 0.1f);
        // Without a name it drops both the repeating Ping and the pending Pong.
        _r.CancelInvoke();
        StepSeconds(2);
        Assert.Equal(3, _r.Journal.Count(e => e == "r:Ping"));
        Assert.DoesNotContain("r:Pong", _r.Journal);
    }

    [Fact]
    public void Invoking_an_unknown_method_fails_at_once_with_its_name()
    {
        // The error must come from the Invoke call itself, not 3 s later when the method would be
        // due.
        var ex = Assert.Throws<ArgumentException>(() => _r.Invoke("LevelCompelte", 3f));
        Assert.Contains("LevelCompelte", ex.Message);
        Assert.Contains(nameof(Recorder), ex.Message);
    }

    [Fact]
    public void Delayed_calls_die_with_their_component()
    {
        _r.Invoke(nameof(Recorder.Ping), 0.5f);
        World.Destroy(_r);
        StepSeconds(1);
        Assert.DoesNotContain("r:Ping", _r.Journal);
    }

    /// <summary>
    /// Takes any yieldable object, so one helper serves scaled and real-time waits; the callback
    /// runs only once the wait has ended and the routine is resumed.
    /// </summary>
    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }
}

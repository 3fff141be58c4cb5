/*
 * Pins down the order in which a World runs component callbacks, routines, delayed calls and
 * systems within a frame, and when activation and destruction take effect. Most tests attach a
 * Recorder through Add, step the world, then compare the journal of "label:event" entries with the
 * expected sequence. Add holds back waking until the recorder is wired up, so the journal also
 * catches Awake and OnEnable. The remaining tests watch the world directly, through object state,
 * lookups or a list filled by systems.
 */
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;

namespace Grimwick.Engine.Tests.Scene;

public class FrameOrderTests : FrameFixture
{
    /// <summary>
    /// One list for recorders, systems and routines alike, so the order of its entries is the order
    /// in which things ran.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// The suspension is disposed as the method returns, so on an active object Awake and OnEnable
    /// are already journalled when the caller gets the recorder. On an inactive object they wait
    /// for activation.
    /// </summary>
    private Recorder Add(string label, SceneObject? on = null)
    {
        using var _ = World.SuspendAwake(); // wake only once the journal is attached
        var obj = on ?? World.CreateObject(label);
        var r = obj.AddComponent<Recorder>();
        r.Journal = _journal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void First_frame_runs_awake_enable_start_then_fixed_update_lateupdate_in_order()
    {
        World.AddSystem(FramePhase.AfterFixedStep, () => _journal.Add("physics"));
        var r = Add("a");
        // The routine runs up to its first yield right away, which puts "a:routine" ahead of
        // Start.
        r.Run(Routine());
        // A delay of zero does not call Ping on the spot; it fires after Update in the next frame.
        r.Invoke(nameof(Recorder.Ping), 0f);

        // 0.02 s: exactly one fixed step in the frame.
        World.Step(0.02f, () => _journal.Add("render"));

        Assert.Equal(
            ["a:Awake", "a:OnEnable", "a:routine", "a:Start", "a:FixedUpdate", "physics", "a:Update", "a:Ping", "a:LateUpdate", "render", "a:end-of-frame"],
            _journal);

        System.Collections.IEnumerator Routine()
        {
            _journal.Add("a:routine");
            yield return WaitForEndOfFrame.Instance;
            _journal.Add("a:end-of-frame");
        }
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_at_50_hz_and_stop_at_time_scale_zero()
    {
        var r = Add("a");
        // Gets the waking and Start entries out of the way, so that after the clear only the steps
        // under test are counted.
        StepFrames(1);
        _journal.Clear();

        World.Step(0.1f); // five steps of 0.02 s
        Assert.Equal(5, _journal.Count(e => e == "a:FixedUpdate"));

        // Scaled time stands still, so no fixed step comes due, yet Update goes on running each
        // frame.
        World.Clock.TimeScale = 0f;
        _journal.Clear();
        World.Step(0.1f);
        Assert.DoesNotContain("a:FixedUpdate", _journal);
        Assert.Contains("a:Update", _journal);
        GC.KeepAlive(r);
    }

    [Fact]
    public void Component_added_to_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        var obj = World.CreateObject("sleeper");
        obj.SetActive(false);
        Add("a", obj);
        StepFrames(2);
        Assert.Empty(_journal);

        obj.SetActive(true);
        // Checked before any frame is stepped: waking happens inside SetActive, while Start waits
        // for the next frame.
        Assert.Equal(["a:Awake", "a:OnEnable"], _journal);
        StepFrames(1);
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"], _journal.Where(e => !e.EndsWith("FixedUpdate")).ToList());
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        var parent = World.CreateObject("parent");
        var child = World.CreateObject("child", parent.Transform);
        var r = Add("c", child);
        var ticks = 0;
        r.Run(Forever());
        StepFrames(2);
        var before = ticks;

        parent.SetActive(false);
        StepFrames(3);

        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched; only its state in the hierarchy follows the parent,
        // which is why reactivating the parent enables it again.
        Assert.True(child.ActiveSelf);
        Assert.Contains("c:OnDisable", _journal);
        Assert.Equal(before, ticks);

        parent.SetActive(true);
        StepFrames(2);
        Assert.Equal(before, ticks); // a stopped routine does not come back with its object
        // One OnEnable from Add and one from the reactivation, whereas Start runs once in a
        // component's life.
        Assert.Equal(2, _journal.Count(e => e == "c:OnEnable"));
        Assert.Single(_journal, "c:Start");

        System.Collections.IEnumerator Forever()
        {
            // Never ends by itself, so a standing tick count can only mean that the routine was
            // stopped.
            while (true) { ticks++; yield return null; }
        }
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame()
    {
        var victim = Add("v");
        var killer = World.CreateObject("killer").AddComponent<DestroyOnUpdate>();
        killer.Target = victim.Object;
        StepFrames(1); // Start frame: killer updates and destroys mid-frame
        Assert.True(victim.Object.IsDestroyed);
        var victimEntries = _journal.Where(e => e.StartsWith("v:")).ToList();
        // The victim still got its own Update and LateUpdate in the frame it was destroyed.
        Assert.Equal(["v:Awake", "v:OnEnable", "v:Start", "v:Update", "v:LateUpdate", "v:OnDisable", "v:OnDestroy"],
            victimEntries.Where(e => !e.EndsWith("FixedUpdate")).ToList());
        Assert.True(killer.SawTargetAliveAfterDestroy);
        Assert.Null(World.Find("v"));
    }

    [Fact]
    public void Destroying_with_a_delay_uses_scaled_time()
    {
        var obj = World.CreateObject("later");
        World.Destroy(obj, 1f);
        // 0.9 s falls short of the 1 s delay and 1.1 s in total passes it, leaving a margin of 0.1
        // s on both sides for frame lengths.
        StepSeconds(0.9);
        Assert.False(obj.IsDestroyed);
        StepSeconds(0.2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Systems_of_a_phase_run_by_their_order_and_those_of_equal_order_as_they_were_added()
    {
        var ran = new List<string>();
        World.AddSystem(FramePhase.AfterUpdate, () => ran.Add("tweens"), SystemOrder.Tweens);
        World.AddSystem(FramePhase.AfterUpdate, () => ran.Add("animation"), SystemOrder.Animation);
        // With this many equal entries an unstable sort would show: .NET's Array.Sort uses
        // insertion sort, which keeps ties in order, on 16 elements or fewer.
        for (var k = 0; k < 20; k++)
        {
            // A copy for each pass, because the lambdas would otherwise share k and all record
            // "game 20" once the loop is over.
            var name = $"game {k}";
            World.AddSystem(FramePhase.AfterUpdate, () => ran.Add(name));
        }
        World.AddSystem(FramePhase.AfterUpdate, () => ran.Add("navigation"), SystemOrder.Navigation);

        StepFrames(1);

        Assert.Equal([.. Enumerable.Range(0, 20).Select(k => $"game {k}"), "navigation", "animation", "tweens"], ran);
    }

    [Fact]
    public void Lookups_find_active_objects_by_tag_name_and_path()
    {
        var house = World.CreateObject("House");
        var kitchen = World.CreateObject("Kitchen", house.Transform);
        var fridge = World.CreateObject("Fridge", kitchen.Transform);
        fridge.Tag = "Fridge";
        var spare = World.CreateObject("Fridge");
        spare.Tag = "Fridge";

        Assert.Same(fridge, World.Find("House/Kitchen/Fridge"));
        Assert.Same(fridge, World.FindWithTag("Fridge"));
        Assert.Equal([fridge, spare], World.FindAllWithTag("Fridge"));

        // The fridge's own flag stays set, but its inactive parent hides it from lookups, so the
        // tag and the bare name now lead to the spare and the full path to nothing.
        kitchen.SetActive(false);
        Assert.Same(spare, World.FindWithTag("Fridge"));
        Assert.Same(spare, World.Find("Fridge"));
        Assert.Null(World.Find("House/Kitchen/Fridge"));
    }

    private sealed class DestroyOnUpdate : Component
    {
        public SceneObject? Target;
        public bool SawTargetAliveAfterDestroy;

        protected override void Update()
        {
            // Besides covering a missing target, this stops later frames from running the check
            // again and overwriting the recorded result with false.
            if (Target == null || Target.IsDestroyed) return;
            World.Destroy(Target);
            // Read straight after Destroy in the same Update: the target must be both unmarked and
            // still found by name, which shows that destruction is deferred.
            SawTargetAliveAfterDestroy = !Target.IsDestroyed && World.Find(Target.Name) != null;
        }
    }
}

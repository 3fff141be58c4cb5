/*
 * Runs a component's methods by name after a delay, once or repeatedly. Schedule turns the name
 * into a bound delegate and stores an entry; RunDue later calls the entries whose time has come
 * and reports their exceptions to the world. Cancelling sets a flag on the entry before removing
 * it, because RunDue may hold that entry in its own list.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Timing;

/// <summary>
/// Named delayed calls of a component's own parameterless methods, on scaled time. The name is
/// resolved to the method once, when the call is scheduled, so a typo fails at once and loudly.
/// </summary>
internal sealed class DelayedCalls(World world)
{
    /// <summary>
    /// A failed lookup is cached too, as null, so a wrong name is searched for once per type yet
    /// throws on each Schedule.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly List<Entry> _entries = [];
    private long _sequence;

    public void Schedule(Component owner, string methodName, float delay, float repeatRate)
    {
        var method = Resolve(owner.GetType(), methodName);
        var action = method.CreateDelegate<Action>(owner);
        var due = world.Clock.FrameTime + MathF.Max(0f, delay);
        _entries.Add(new Entry(owner, methodName, action, due, repeatRate, _sequence++));
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var entry in _entries)
            if (entry.Owner == owner && (methodName == null || entry.Name == methodName))
                entry.Cancelled = true;
        _entries.RemoveAll(e => e.Cancelled);
    }

    public bool IsPending(Component owner, string? methodName) =>
        _entries.Exists(e => !e.Cancelled && e.Owner == owner && (methodName == null || e.Name == methodName));

    public void RunDue()
    {
        var now = world.Clock.FrameTime;
        List<Entry>? due = null;
        // Due entries are copied out first, so an action may schedule or cancel calls without
        // disturbing this loop. A call it schedules waits for a later RunDue, even with zero
        // delay.
        foreach (var entry in _entries)
            if (!entry.Cancelled && entry.Due <= now) (due ??= []).Add(entry);
        if (due == null) return;

        // List.Sort is not stable, so the sequence number keeps calls with equal due times in
        // scheduling order.
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var entry in due)
        {
            if (entry.Cancelled) continue;
            // The entry is updated before its action runs, so the action can cancel its own
            // repeat. The next time counts from the old due time, not from now: due 1.0, rate 0.5,
            // now 2.2 runs once and leaves 1.5, which is caught up by later calls.
            if (entry.RepeatRate > 0f) entry.Due += entry.RepeatRate;
            else entry.Cancelled = true;
            if (entry.Owner.IsDestroyed) { entry.Cancelled = true; continue; }
            try
            {
                entry.Action();
            }
            catch (Exception ex)
            {
                world.ReportError(ex, $"delayed call {entry.Name} of {entry.Owner.Describe()}");
            }
        }
        _entries.RemoveAll(e => e.Cancelled);
    }

    private static MethodInfo Resolve(Type type, string name)
    {
        var method = MethodCache.GetOrAdd((type, name), static key => Find(key.Item1, key.Item2));
        return method ?? throw new ArgumentException(
            $"{type.Name} has no parameterless method named '{name}' to invoke", nameof(name));
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // DeclaredOnly plus the walk up the base types also finds private methods of base classes,
        // which a plain lookup on the derived type leaves out.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, Type.EmptyTypes);
            if (method != null && method.ReturnType == typeof(void)) return method;
        }
        return null;
    }

    private sealed class Entry(Component owner, string name, Action action, float due, float repeatRate, long sequence)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public float Due { get; set; } = due;
        public float RepeatRate { get; } = repeatRate;
        public long Sequence { get; } = sequence;
        public bool Cancelled { get; set; }
    }
}

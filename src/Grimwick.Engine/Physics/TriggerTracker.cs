using System.Buffers;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>
/// Keeps the set of overlapping pairs that involve a trigger volume and reports the changes:
/// exits first, then enters, each to the components of both objects. A pair is recorded before its
/// enter is sent, so a collider switched off inside the callback still sends the exit, and a pair
/// whose collider went away before its turn sends nothing.
/// </summary>
internal sealed class TriggerTracker(World world)
{
    private readonly Dictionary<ColliderPair, PairState> _current = [];
    private readonly HashSet<ColliderPair> _found = [];
    private readonly List<Collider> _noted = [];
    private readonly List<Collider> _changed = [];
    private readonly List<ColliderPair> _exits = [];
    private readonly List<ColliderPair> _enters = [];

    /// <summary>The collider's shape or trigger flag changed, or it joined: the next step looks at its pairs.</summary>
    public void Note(Collider collider)
    {
        if (collider.TriggerListed) return;
        collider.TriggerListed = true;
        _noted.Add(collider);
    }

    // Two colliders that have not changed since the last step overlap as they did then, so only
    // the pairs of changed colliders are looked at; the still house keeps its pairs for free.
    // The changed ones are taken in filing order, so pairs begin in the same order however the
    // colliders came to be noted.
    public void Step(SpatialGrid grid)
    {
        _changed.Clear();
        foreach (var c in _noted)
        {
            c.TriggerListed = false;
            if (c.IsRegistered && c.ChangedSinceTriggerStep) _changed.Add(c);
        }
        _noted.Clear();
        if (_changed.Count == 0) return;
        _changed.Sort(SpatialGrid.InFilingOrder);
        FindOverlapsOfChanged(grid);
        CollectChanges();
        foreach (var c in _changed) c.ChangedSinceTriggerStep = false;
        ReportExits();
        ReportEnters();
    }

    /// <summary>The collider left the world: every pair it was in ends now.</summary>
    public void Forget(Collider collider)
    {
        if (collider.TriggerPairs == 0) return;
        var ending = _current.Keys.Where(pair => pair.A == collider || pair.B == collider).ToArray();
        foreach (var pair in ending) End(pair);
    }

    private void FindOverlapsOfChanged(SpatialGrid grid)
    {
        _found.Clear();
        foreach (var collider in _changed)
        {
            var state = (Changed: collider, Found: _found);
            grid.ForEachNear(collider.Bounds, ref state, static (Collider other, ref (Collider Changed, HashSet<ColliderPair> Found) s) =>
            {
                if (other == s.Changed || !(s.Changed.isTrigger || other.isTrigger) || !CanPair(s.Changed, other)) return;
                if (ShapeContact.Overlaps(s.Changed.WorldShape, other.WorldShape)) s.Found.Add(ColliderPair.Of(s.Changed, other));
            });
        }
    }

    /// <summary>Pairs of a changed collider that no longer overlap end; overlapping pairs not yet told begin.</summary>
    private void CollectChanges()
    {
        _exits.Clear();
        // Only a changed collider's pairs can end; when none of them is in a pair (the teacher
        // walking between rooms) the walk over every current pair is skipped.
        if (_changed.Exists(static c => c.TriggerPairs > 0))
            foreach (var pair in _current.Keys)
                if ((pair.A.ChangedSinceTriggerStep || pair.B.ChangedSinceTriggerStep) && !_found.Contains(pair)) _exits.Add(pair);
        _enters.Clear();
        foreach (var pair in _found)
            if (!_current.ContainsKey(pair)) _enters.Add(pair);
    }

    private void ReportExits()
    {
        foreach (var pair in _exits) End(pair);
    }

    private void ReportEnters()
    {
        foreach (var pair in _enters)
        {
            if (!pair.A.IsRegistered || !pair.B.IsRegistered || _current.ContainsKey(pair)) continue;
            var state = new PairState();
            _current[pair] = state;
            pair.A.TriggerPairs++;
            pair.B.TriggerPairs++;
            state.ATold = true;
            Send<ITriggerEnterHandler>(pair.A, pair.B, static (h, other) => h.OnTriggerEnter(other), "OnTriggerEnter");
            if (!_current.TryGetValue(pair, out var still) || still != state) continue; // ended inside the first callback
            state.BTold = true;
            Send<ITriggerEnterHandler>(pair.B, pair.A, static (h, other) => h.OnTriggerEnter(other), "OnTriggerEnter");
        }
    }

    private void End(ColliderPair pair)
    {
        if (!_current.Remove(pair, out var state)) return;
        pair.A.TriggerPairs--;
        pair.B.TriggerPairs--;
        if (state.ATold) Send<ITriggerExitHandler>(pair.A, pair.B, static (h, other) => h.OnTriggerExit(other), "OnTriggerExit");
        if (state.BTold) Send<ITriggerExitHandler>(pair.B, pair.A, static (h, other) => h.OnTriggerExit(other), "OnTriggerExit");
    }

    /// <summary>Two colliders of one object, or of one moving body, never trigger each other.</summary>
    private static bool CanPair(Collider a, Collider b) =>
        a.Object != b.Object && (a.AttachedBody == null || a.AttachedBody != b.AttachedBody);

    private void Send<THandler>(Collider receiver, Collider other, Action<THandler, Collider> call, string what) where THandler : class
    {
        // A copy, as a handler may add or remove components; rented, as the teacher's walk fires these often.
        var components = receiver.Object.Components;
        var count = components.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        for (var i = 0; i < count; i++) copy[i] = components[i];
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = copy[i];
                if (component is not THandler handler || component.IsDestroyed) continue;
                try
                {
                    call(handler, other);
                }
                catch (Exception ex) when (ex is not ScriptException)
                {
                    world.ReportError(ex, $"{what} of {component.Describe()}");
                }
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<Component>.Shared.Return(copy);
        }
    }

    private sealed class PairState
    {
        public bool ATold;
        public bool BTold;
    }

    /// <summary>A pair in one fixed order: the trigger first (it hears of the pair first), else the older collider.</summary>
    private readonly record struct ColliderPair(Collider A, Collider B)
    {
        public static ColliderPair Of(Collider x, Collider y)
        {
            if (x.isTrigger != y.isTrigger) return x.isTrigger ? new(x, y) : new(y, x);
            return x.Id < y.Id ? new(x, y) : new(y, x);
        }
    }
}

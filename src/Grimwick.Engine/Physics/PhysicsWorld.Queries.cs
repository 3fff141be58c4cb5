/*
 * Answers spatial questions about the world's colliders: ray casts, line-of-sight tests, overlap
 * tests and a search for blockers near a bound. A query first lets SyncIfDue bring moved colliders
 * up to date, then walks the grid for candidates, and a callback filters them through Accepts
 * before testing their geometry. The callbacks are static and capture nothing, so inputs and
 * results travel in a small state struct passed by reference. Ray queries return early, before any
 * sync, when the direction or maximum distance is unusable.
 */
using System.Numerics;

namespace Grimwick.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along a ray. Rays that start inside a collider pass out of it unseen.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        // The negated comparison also turns away a NaN distance, which a test for zero or less
        // would let through. A Linecast between two equal points ends here, since its direction
        // has no length.
        if (!TryNormalize(direction, out var unit) || !(maxDistance > 0f)) return false;
        SyncIfDue();
        var state = new NearestRay(origin, unit, layerMask, triggers);
        _grid.ForEachAlongRay(origin, unit, maxDistance, ref state, static (Collider c, ref NearestRay s, ref float reach) =>
        {
            if (!Accepts(c, s.Mask, s.Triggers)) return;
            var shape = c.WorldShape;
            if (!ShapeRaycast.Cast(shape, s.Origin, s.Direction, reach, out var distance, out var normal)) return;
            // Lowering the reach does two jobs: Cast turns down later colliders that are farther
            // away, and the grid walk ends sooner. After a hit at 6, a box at 9 is rejected, while
            // one at exactly 6 replaces the first.
            reach = distance;
            s.Hit = new RaycastHit(c, s.Origin + s.Direction * distance, normal, distance);
            s.Found = true;
        });
        hit = state.Hit;
        return state.Found;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var hits = new List<RaycastHit>();
        if (!TryNormalize(direction, out var unit) || !(maxDistance > 0f)) return hits;
        SyncIfDue();
        var state = new AllRay(origin, unit, layerMask, triggers, hits);
        _grid.ForEachAlongRay(origin, unit, maxDistance, ref state, static (Collider c, ref AllRay s, ref float reach) =>
        {
            if (!Accepts(c, s.Mask, s.Triggers)) return;
            // The reach is left alone, so a near hit does not hide the colliders behind it.
            if (ShapeRaycast.Cast(c.WorldShape, s.Origin, s.Direction, reach, out var distance, out var normal))
                s.Hits.Add(new RaycastHit(c, s.Origin + s.Direction * distance, normal, distance));
        });
        // The grid offers oversized colliders first and the rest cell by cell, so hits can arrive
        // out of order. List.Sort is unstable, so hits at equal distances come in no set order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>True when a collider lies on the straight line from <paramref name="from"/> to <paramref name="to"/>: the sight test.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), layerMask, triggers);

    public bool Linecast(Vector3 from, Vector3 to, int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Linecast(from, to, out _, layerMask, triggers);

    /// <summary>Adds to <paramref name="results"/> every collider overlapping the box; returns how many it added.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(ColliderShape.Box(center, rotation, halfExtents), results, layerMask, triggers);

    /// <summary>
    /// Allocates a list on each call; the overload that takes a list lets frequent callers reuse
    /// one.
    /// </summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var results = new List<Collider>();
        OverlapBox(center, halfExtents, rotation, results, layerMask, triggers);
        return results;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(ColliderShape.Sphere(center, radius), results, layerMask, triggers);

    public List<Collider> OverlapSphere(Vector3 center, float radius,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, triggers);
        return results;
    }

    /// <summary>
    /// Appends without clearing, so the count is measured from the starting length: a list that
    /// holds 3 colliders and gains 2 ends at 5, and the result is 2.
    /// </summary>
    private int Overlap(ColliderShape shape, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        SyncIfDue();
        var state = new OverlapQuery(shape, layerMask, triggers, results);
        var before = results.Count;
        _grid.ForEachNear(shape.Bounds, ref state, static (Collider c, ref OverlapQuery s) =>
        {
            // The grid only narrows by cell, so two shapes at opposite ends of a shared cell still
            // get here and need the exact test.
            if (Accepts(c, s.Mask, s.Triggers) && ShapeContact.Overlaps(s.Shape, c.WorldShape)) s.Results.Add(c);
        });
        return results.Count - before;
    }

    /// <summary>Solid colliders near a bound that a mover or body must not pass through.</summary>
    internal void CollectBlockers(in Aabb bounds, int layerMask, List<Collider> into)
    {
        SyncIfDue();
        var state = new OverlapQuery(ColliderShape.Box(bounds.Center, Quaternion.Identity, bounds.Extents), layerMask, QueryTriggers.Ignore, into);
        _grid.ForEachNear(bounds, ref state, static (Collider c, ref OverlapQuery s) =>
        {
            // Compares bounds only, so the list can include colliders whose shapes do not touch;
            // exact contact is left to the caller.
            if (Accepts(c, s.Mask, s.Triggers) && c.Bounds.Overlaps(s.Shape.Bounds)) s.Results.Add(c);
        });
    }

    /// <summary>
    /// Solid colliders pass under either trigger setting, triggers only with Collide. The layer is
    /// read from the object at query time, so a layer change needs no sync.
    /// </summary>
    private static bool Accepts(Collider c, int mask, QueryTriggers triggers) =>
        (triggers == QueryTriggers.Collide || !c.isTrigger) && LayerMask.Contains(mask, c.Object.Layer);

    /// <summary>
    /// Refuses lengths of 1e-12 or less, and NaN, because dividing would give no usable unit
    /// vector; the finite check refuses vectors whose length overflows to infinity.
    /// </summary>
    private static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-12f ? direction / length : default;
        return length > 1e-12f && float.IsFinite(length);
    }

    /// <summary>
    /// Mutable, unlike the other query states, because the callback overwrites the best hit so far;
    /// passed by value, the result would be lost.
    /// </summary>
    private struct NearestRay(Vector3 origin, Vector3 direction, int mask, QueryTriggers triggers)
    {
        public readonly Vector3 Origin = origin;
        public readonly Vector3 Direction = direction;
        public readonly int Mask = mask;
        public readonly QueryTriggers Triggers = triggers;
        public RaycastHit Hit;
        public bool Found;
    }

    private readonly struct AllRay(Vector3 origin, Vector3 direction, int mask, QueryTriggers triggers, List<RaycastHit> hits)
    {
        public readonly Vector3 Origin = origin;
        public readonly Vector3 Direction = direction;
        public readonly int Mask = mask;
        public readonly QueryTriggers Triggers = triggers;
        public readonly List<RaycastHit> Hits = hits;
    }

    /// <summary>
    /// Results refers to the caller's own list, so matches land in it directly.
    /// </summary>
    private readonly struct OverlapQuery(ColliderShape shape, int mask, QueryTriggers triggers, List<Collider> results)
    {
        public readonly ColliderShape Shape = shape;
        public readonly int Mask = mask;
        public readonly QueryTriggers Triggers = triggers;
        public readonly List<Collider> Results = results;
    }
}

using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The footsteps a "follow the footsteps" hint points at: when the hint bar comes to <see cref="hint"/>,
/// it lays a trail of footprints on the floor along the walkable way from where the player stands
/// to <see cref="target"/>, left and right in turn; when the hint moves on, it takes them up again.
/// With <see cref="followsHint"/> off, another component says when, through <see cref="LayFrom"/> and <see cref="TakeUp"/>.
/// </summary>
public sealed class FootprintTrail : Component
{
    public const float Stride = 0.6f;
    private const float FeetApart = 0.13f;
    private const float FloorSearch = 1.2f;
    private const float StepTolerance = 0.45f;
    private static readonly Vector3 PrintSize = new(0.13f, 0.012f, 0.3f);

    public SceneObject? target;

    /// <summary>The key of the hint the trail goes with.</summary>
    public string hint = "";
    /// <summary>A soft glowing yellow: it stands out on boards, tiles and grass alike.</summary>
    public Color color = new(1f, 0.84f, 0.42f);
    public bool followsHint = true;

    private readonly List<SceneObject> _prints = [];

    /// <summary>Where the trail's prints lie, in the order they are walked.</summary>
    public IReadOnlyList<SceneObject> Prints => _prints;

    private bool _laid;

    protected override void Update()
    {
        if (!followsHint) return;
        var due = Constant.isCinematicEnd && HintManager.Of(World)?.CurrentHintKey == hint;
        if (due == _laid) return;
        if (due) LayFromPlayer();
        else TakeUp();
    }

    protected override void OnDisable() => TakeUp();

    private void LayFromPlayer()
    {
        _laid = true;
        if (World.FindWithTag(Constant.TAG.PLAYER) is { } player) LayFrom(player.Transform.Position);
    }

    /// <summary>Lays the trail along the walkable way from <paramref name="start"/> to the target, in place of any trail laid before.</summary>
    public void LayFrom(Vector3 start)
    {
        ClearPrints();
        if (target == null) return;
        var way = new NavSteering();
        way.Plan(NavigationWorld.Of(World).Mesh, start, target.Transform.Position);
        Lay(way.Corners);
    }

    public void TakeUp()
    {
        _laid = false;
        ClearPrints();
    }

    private void ClearPrints()
    {
        foreach (var print in _prints) World.Destroy(print);
        _prints.Clear();
    }

    private void Lay(IReadOnlyList<Vector3> corners)
    {
        var foot = 0;
        var carried = Stride / 2f; // the first print half a stride ahead of the player
        for (var leg = 1; leg < corners.Count; leg++)
        {
            var from = corners[leg - 1];
            var along = corners[leg] - from;
            var flat = along with { Y = 0f };
            var length = flat.Length();
            if (length < 1e-4f) continue;
            var heading = flat / length;
            var side = Vector3.Cross(heading, Vector3.UnitY);
            for (var at = carried; at <= length; at += Stride, foot++)
            {
                var onWay = from + along * (at / length);
                // A foot beside the way can miss the edge of a stair flight; that print then goes on the way itself.
                var point = onWay + side * (foot % 2 == 0 ? -FeetApart : FeetApart);
                var floor = FloorUnder(point);
                if (MathF.Abs(floor - onWay.Y) > StepTolerance) (point, floor) = (onWay, FloorUnder(onWay));
                Place(point with { Y = floor }, heading);
            }
            carried = (carried - length) % Stride;
            if (carried < 0f) carried += Stride;
        }
    }

    // The way runs on the walkable mesh; a print goes down onto the floor or step under it (not onto the player).
    private float FloorUnder(Vector3 point) =>
        PhysicsWorld.Of(World).RaycastAll(point + Vector3.UnitY * FloorSearch, -Vector3.UnitY, 2f * FloorSearch)
            .Where(h => h.Collider.Object.Tag != Constant.TAG.PLAYER).OrderBy(h => h.Distance)
            .Select(h => (float?)h.Point.Y).FirstOrDefault() ?? point.Y;

    private void Place(Vector3 onFloor, Vector3 heading)
    {
        var print = World.CreateObject($"Footprint{_prints.Count}", Transform);
        print.Transform.Position = onFloor with { Y = onFloor.Y + PrintSize.Y / 2f };
        print.Transform.Rotation = Angles.LookRotation(heading, Vector3.UnitY);
        print.Transform.LocalScale = PrintSize;
        var renderer = print.AddComponent<MeshRenderer>();
        (renderer.primitive, renderer.color, renderer.emissive) = ("sphere", color, true);
        _prints.Add(print);
    }
}

using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Cameras;

/// <summary>
/// Keeps the enemy-view lens on her side of the walls: each frame the lens goes to its authored
/// place on the rig, unless a wall or piece of furniture stands between her head and that place;
/// then it comes in along the same line to just short of it. The player never pushes it in.
/// </summary>
public sealed class LensWallClearance : Component
{
    /// <summary>Height above her feet the line to the lens starts from.</summary>
    public float headHeight = 1.6f;
    /// <summary>How far short of the wall the lens stops.</summary>
    public float margin = 0.2f;
    /// <summary>The lens never comes closer to her head than this.</summary>
    public float nearest = 0.4f;
    /// <summary>Her root; the lens's grandparent (the rig's parent) when unset.</summary>
    public Transform? subject;

    private Vector3 _authoredLocal;

    protected override void Awake()
    {
        _authoredLocal = Transform.LocalPosition;
        subject ??= Transform.Parent?.Parent;
    }

    protected override void LateUpdate()
    {
        var rig = Transform.Parent;
        if (rig == null || subject == null) return;
        var wanted = rig.TransformPoint(_authoredLocal);
        var head = subject.Position + new Vector3(0f, headHeight, 0f);
        var toLens = wanted - head;
        var length = toLens.Length();
        if (length <= nearest)
        {
            Transform.Position = wanted;
            return;
        }
        var direction = toLens / length;
        var blocked = PhysicsWorld.Of(World).Raycast(head, direction, out var hit, length)
            && hit.Object.Tag != Constant.TAG.PLAYER;
        Transform.Position = blocked ? head + direction * MathF.Max(nearest, hit.Distance - margin) : wanted;
    }
}

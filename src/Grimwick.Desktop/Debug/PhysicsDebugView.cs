using System.Numerics;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Raylib_cs;

namespace Grimwick.Desktop.Debug;

/// <summary>
/// Draws the collision and navigation state of a world over the rendered frame: solid colliders,
/// trigger volumes, moving bodies and movers as wireframes, the navigation mesh as a translucent
/// floor with its edges, and each agent's path and destination. Hidden until toggled.
/// </summary>
public sealed class PhysicsDebugView
{
    private static readonly Color Solid = new(150, 160, 150, 255);
    private static readonly Color Trigger = new(250, 210, 40, 255);
    private static readonly Color Body = new(250, 140, 40, 255);
    private static readonly Color Mover = new(60, 220, 240, 255);
    private static readonly Color MeshFill = new(40, 120, 250, 70);
    private static readonly Color MeshEdge = new(80, 150, 255, 200);
    private static readonly Color Path = new(240, 60, 220, 255);
    private static readonly Color Goal = new(240, 60, 60, 255);
    private static readonly Vector3 Lift = new(0f, 0.02f, 0f);

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Draws in its own 3D pass through the camera; call it after the scene is drawn and before the UI.</summary>
    public void Draw(World world, Camera3D camera)
    {
        if (!Visible) return;
        Raylib.BeginMode3D(camera);
        var navigation = world.TryGetService<NavigationWorld>();
        if (navigation?.Mesh is { } mesh) DrawMesh(mesh);
        if (world.TryGetService<PhysicsWorld>() is { } physics)
            foreach (var collider in physics.Colliders) DrawCollider(collider);
        if (navigation != null)
            foreach (var agent in navigation.Agents) DrawAgent(agent);
        Raylib.EndMode3D();
    }

    private static void DrawCollider(Collider collider)
    {
        var color = collider switch
        {
            CharacterMover => Mover,
            { isTrigger: true } => Trigger,
            { AttachedBody: not null } => Body,
            _ => Solid,
        };
        var shape = collider.WorldShape;
        if (shape.Kind == ShapeKind.Box) DrawBox(shape, color);
        else if (shape.PointA == shape.PointB) Raylib.DrawSphereWires(shape.PointA, shape.Radius, 8, 12, color);
        else Raylib.DrawCapsuleWires(shape.PointA, shape.PointB, shape.Radius, 12, 4, color);
    }

    private static void DrawBox(in ColliderShape box, Color color)
    {
        var c = box.BoxCorners();
        // Corner i has bit 0 for +x, bit 1 for +y, bit 2 for +z: edges join corners one bit apart.
        for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Raylib.DrawLine3D(c[i], c[i | bit], color);
    }

    private static void DrawMesh(NavMesh mesh)
    {
        for (var p = 0; p < mesh.PolygonCount; p++)
        {
            var corners = mesh.PolygonCorners(p);
            for (var i = 1; i + 1 < corners.Length; i++)
            {
                // Both windings, so the floor shows from above and below.
                Raylib.DrawTriangle3D(corners[0] + Lift, corners[i] + Lift, corners[i + 1] + Lift, MeshFill);
                Raylib.DrawTriangle3D(corners[0] + Lift, corners[i + 1] + Lift, corners[i] + Lift, MeshFill);
            }
            for (var i = 0; i < corners.Length; i++)
                Raylib.DrawLine3D(corners[i] + Lift, corners[(i + 1) % corners.Length] + Lift, MeshEdge);
        }
    }

    private static void DrawAgent(NavAgent agent)
    {
        var corners = agent.PathCorners;
        if (corners.Count == 0) return;
        var raise = new Vector3(0f, 0.08f, 0f);
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            Raylib.DrawLine3D(corners[i] + raise, corners[i + 1] + raise, Path);
            Raylib.DrawSphere(corners[i] + raise, 0.07f, Path);
        }
        Raylib.DrawSphere(corners[^1] + raise, 0.15f, Goal);
    }
}

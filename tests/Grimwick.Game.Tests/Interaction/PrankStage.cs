using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>
/// A prank and her reaction built from a small test template (Fixtures/templates/pranks/NAME.json):
/// its tool, its spot with the props it shows, and the waypoints it sends her between, placed in
/// an <see cref="InteractionScene"/> and walked through with the shared action button.
/// </summary>
public sealed class PrankStage
{
    private static readonly ContentLibrary Fixtures = GameApp.CreateContentLibrary(Path.Combine(AppContext.BaseDirectory, "Fixtures"));

    public PrankStage(InteractionScene scene, string prank)
    {
        Scene = scene;
        Root = Fixtures.LoadTemplate($"pranks/{prank}").Instantiate(scene.World);
        scene.Step(0.05);
    }

    public InteractionScene Scene { get; }
    public SceneObject Root { get; }

    /// <summary>An object of the prank by its path under the template's root.</summary>
    public SceneObject this[string path] => Root.Transform.Find(path)?.Object ?? throw new InvalidOperationException($"the prank has no '{path}'");

    public T Get<T>(string path) where T : Component => this[path].GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    /// <summary>The teacher, walking the route of the prank's waypoints named in <paramref name="stops"/>.</summary>
    public WayPointMovement Teacher(params string[] stops) => Scene.Teacher([.. stops.Select(Get<WayPoint>)]);

    /// <summary>Walks to the object at <paramref name="path"/> and presses the action button there.</summary>
    public void PressAt(string path)
    {
        Scene.CameraAt(this[path].Transform.Position);
        Scene.PressAction();
        Scene.Step(0.1);
    }

    /// <summary>Walks the player's camera to the object at <paramref name="path"/>.</summary>
    public void WalkTo(string path) => Scene.CameraAt(this[path].Transform.Position);
}

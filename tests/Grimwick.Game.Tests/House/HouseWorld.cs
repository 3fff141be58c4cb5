using Grimwick.Engine.Hosting;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.House;

/// <summary>The house template built once in a headless world, with its navigation mesh in service.</summary>
public sealed class HouseWorld
{
    public HouseWorld()
    {
        GameStatics.Reset(new InMemoryKeyValueStore());
        var library = GameApp.CreateContentLibrary();
        Host = new HeadlessHost(new World { RethrowScriptErrors = true });
        World.Scenes.Source = library;
        Root = library.LoadTemplate("house/House").Instantiate(World);
        Host.RunFrame();
        Mesh = NavigationWorld.Of(World).Mesh ?? throw new InvalidOperationException("the house put no navigation mesh into service");
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SceneObject Root { get; }
    public NavMesh Mesh { get; }

    /// <summary>The object at a path below "House/", or a failure naming the path.</summary>
    public SceneObject At(string path) =>
        Root.Transform.Find(path)?.Object ?? throw new Xunit.Sdk.XunitException($"House/{path} is missing");

    /// <summary>Every room and garden area: the objects one level below a storey or the garden.</summary>
    public IEnumerable<SceneObject> Rooms() =>
        new[] { "Basement", "GroundFloor", "FirstFloor", "Garden" }
            .SelectMany(group => At(group).Transform.Children.Select(c => c.Object))
            .Where(room => room.Transform.Find("Anchor") != null);

    /// <summary>Named spots: the empty objects (no parts, no components) straight under a room, and the route points.</summary>
    public IEnumerable<SceneObject> Spots() =>
        Rooms().SelectMany(room => room.Transform.Children.Select(c => c.Object))
            .Concat(At("Routes").Transform.Children.SelectMany(r => r.Children.Select(c => c.Object)))
            .Where(o => o.Transform.Children.Count == 0 && !o.GetComponents<Component>().Any());
}

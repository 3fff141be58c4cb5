using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// Puts an authored navigation mesh (content/navigation/<see cref="mesh"/>.json) into service for
/// the world's agents while this component is live.
/// </summary>
public sealed class NavMeshSurface : Component
{
    /// <summary>Name of the mesh document, without folder or extension ("House").</summary>
    [NavMeshName] public string mesh = "";

    private NavMesh? _loaded;

    public NavMesh? Loaded => _loaded;

    protected override void OnEnable()
    {
        _loaded = World.Scenes.Source is ContentLibrary library ? library.NavMesh(mesh) : NavMeshDocument.Load(ContentPaths.Root, mesh);
        NavigationWorld.Of(World).Mesh = _loaded;
    }

    protected override void OnDisable()
    {
        var navigation = World.TryGetService<NavigationWorld>();
        if (navigation != null && navigation.Mesh == _loaded) navigation.Mesh = null;
    }
}

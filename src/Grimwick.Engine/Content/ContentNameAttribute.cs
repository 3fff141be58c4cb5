using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Content;

/// <summary>
/// Marks a string field (or a list or array of strings) of a component or content record that
/// names something the content must have: an object, a sound, a controller, a text key. The
/// loader checks every name it sets once the objects exist; an empty string names nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class ContentNameAttribute : Attribute
{
    /// <summary>What is wrong with <paramref name="name"/>, or null when it names something that exists.</summary>
    public abstract string? Problem(string name, ContentNameContext context);
}

/// <summary>Where a name is being checked: the objects just built, the world around them and the content they came from.</summary>
public sealed class ContentNameContext
{
    private readonly IReadOnlyList<SceneObject> _roots;

    internal ContentNameContext(World world, ContentLibrary library, SceneObject owner, SceneObject? scope, IReadOnlyList<SceneObject> roots, bool partial)
    {
        World = world;
        Library = library;
        Owner = owner;
        Scope = scope;
        _roots = roots;
        Partial = partial;
    }

    public World World { get; }
    public ContentLibrary Library { get; }

    /// <summary>The object whose component holds the name.</summary>
    public SceneObject Owner { get; }

    /// <summary>The root of the template the name was written in; null in a scene document.</summary>
    public SceneObject? Scope { get; }

    /// <summary>A template checked on its own: what lies outside it cannot be known, so only what is found inside counts.</summary>
    public bool Partial { get; }

    /// <summary>
    /// An object by path or name, as the game's lookups find it: relative to the owner, then to the
    /// template root, then from the scene root ("/House/..." or "House/...") or, for a bare name,
    /// the first object of that name anywhere; hidden objects count.
    /// </summary>
    public SceneObject? Find(string pathOrName)
    {
        var absolute = pathOrName.StartsWith('/');
        var path = pathOrName.TrimStart('/');
        if (path.Length == 0) return null;
        if (!absolute)
        {
            if (Owner.Transform.Find(path)?.Object is { } underOwner) return underOwner;
            if (Scope?.Transform.Find(path)?.Object is { } underScope) return underScope;
        }
        return path.Contains('/') ? FindByPath(path) : FindByName(path);
    }

    /// <summary>Whether some object just built or already in the world carries <paramref name="tag"/>.</summary>
    public bool HasTag(string tag) =>
        _roots.SelectMany(Descendants).Any(o => o.Tag == tag)
        || ScenesAround.Any(s => s.AllObjects().Any(o => o.Tag == tag && !o.IsDestroyed));

    /// <summary>The scenes the built objects will live with: a scene being built replaces the active one, so only the persistent one counts then.</summary>
    private IEnumerable<Scene.Scene> ScenesAround =>
        World.BuildTarget != null ? [World.Scenes.PersistentScene] : World.Scenes.LoadedScenes;

    private SceneObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        foreach (var root in _roots)
            if (root.Name == path[..slash] && root.Transform.Find(path[(slash + 1)..]) is { } found) return found.Object;
        foreach (var scene in ScenesAround)
            if (scene.FindByPath(path) is { } found) return found;
        return null;
    }

    private SceneObject? FindByName(string name)
    {
        foreach (var root in _roots)
            if (Descendants(root).FirstOrDefault(o => o.Name == name) is { } found) return found;
        foreach (var scene in ScenesAround)
            if (scene.AllObjects().FirstOrDefault(o => o.Name == name && !o.IsDestroyed) is { } found) return found;
        return null;
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var below in Descendants(child.Object))
                yield return below;
    }
}

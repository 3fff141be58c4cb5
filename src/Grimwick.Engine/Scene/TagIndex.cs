/*
 * Keeps one list of objects per tag; World adds an object on creation, drops it on destruction and
 * reads the lists for its tag lookups.
 */
namespace Grimwick.Engine.Scene;

/// <summary>Objects by tag, in creation order, so tag lookups do not walk every scene.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    public void Add(SceneObject obj, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = [];
        list.Add(obj);
    }

    public void Remove(SceneObject obj, string tag)
    {
        if (_byTag.TryGetValue(tag, out var list)) list.Remove(obj);
    }

    public void Move(SceneObject obj, string from, string to)
    {
        Remove(obj, from);
        Add(obj, to);
    }

    /// <summary>
    /// A known tag yields the live list, which later Add and Remove calls change.
    /// </summary>
    public IReadOnlyList<SceneObject> Get(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list : [];
}

/*
 * Holds an object's own state (name, tag, active flag, component list) and answers searches over
 * it and its relatives. The hierarchy itself lives in Transform, which is walked for parents,
 * children and the root. Changes that concern the rest of the world, such as tags, activation,
 * attaching components and reparenting, are passed on to World. Component searches share one rule:
 * a component marked destroyed is never returned, even while still listed.
 */
namespace Grimwick.Engine.Scene;

/// <summary>
/// A named, tagged object in a scene: a transform, its components and its children.
/// Create objects through <see cref="World.CreateObject"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private string _tag = Untagged;
    private bool _activeSelf = true;

    internal SceneObject(World world, string name, Scene scene)
    {
        World = world;
        Name = name;
        HomeScene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public int Layer { get; set; }
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>The scene of this object's root.</summary>
    public Scene Scene => Transform.Root.Object.HomeScene;
    /// <summary>
    /// Scene reads this from the root object alone, so the value on an object with a parent has no
    /// effect until that object becomes a root.
    /// </summary>
    internal Scene HomeScene { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            // Null and empty both become Untagged, so _tag always holds a usable name.
            var tag = string.IsNullOrEmpty(value) ? Untagged : value;
            if (tag == _tag) return;
            // Move needs both names, so it runs before _tag is overwritten.
            World.Tags.Move(this, _tag, tag);
            _tag = tag;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    public SceneObject? Parent => Transform.Parent?.Object;

    /// <summary>Names from the scene root down to this object, joined by '/'.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        // The flag is stored before World is called, so the refresh sees the new value.
        _activeSelf = active;
        World.NoteActivationChanged();
        World.RefreshActivation(this);
    }

    /// <summary>
    /// The constructor runs before Attach, so a component cannot use Object, Transform or World in
    /// it.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)World.Attach(this, new T());

    public Component AddComponent(Type type)
    {
        // Abstract types are refused here because Activator cannot create them; the type also
        // needs a public parameterless constructor.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return World.Attach(this, (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The first match in list order wins, and T may be an interface; disabled components and
    /// inactive objects match too.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // When this returns false, component is null despite its non-nullable type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) result.Add(match);
        return result;
    }

    /// <summary>First match on this object or below it, depth first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object makes all its descendants inactive, so the whole branch can be
        // dropped here.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and, unlike the downward one, ignores whether
        // objects are active.
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object and all below it, depth first, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        // One walk with its own stack of the parents it is inside, rather than an iterator per
        // level; children are counted as they stand when the walk reaches them.
        yield return this;
        var above = new Stack<(Transform Parent, int Next)>();
        var parent = Transform;
        var next = 0;
        while (true)
        {
            if (next < parent.ChildCount)
            {
                // The index moves on before it is pushed, so a popped parent resumes at its next
                // child. With children A (holding A1) and B, (this, 1) is pushed at A, A1 follows,
                // and the pop leads to B. Removing a child mid-walk shifts these indexes.
                var child = parent.GetChild(next++);
                yield return child.Object;
                above.Push((parent, next));
                (parent, next) = (child, 0);
            }
            else if (above.Count > 0) (parent, next) = above.Pop();
            else yield break;
        }
    }

    public override string ToString() => Path;

    /// <summary>
    /// These two only edit the list; setting the component's Object and running its callbacks is
    /// left to the caller.
    /// </summary>
    internal void AddComponentEntry(Component component) => _components.Add(component);
    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    internal void OnParentChanged() => World.OnParentChanged(this);

    /// <summary>
    /// One list is passed down the recursion, so an object's own matches come before those of its
    /// children.
    /// </summary>
    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) into.Add(match);
        foreach (var child in Transform.Children) child.Object.CollectInChildren(into, includeInactive);
    }
}

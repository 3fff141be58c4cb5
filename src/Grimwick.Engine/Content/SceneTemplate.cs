using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Content;

/// <summary>
/// A reusable object tree from content/templates: read and checked once, instantiated as often as
/// needed. Object paths inside a template are relative to its root ("Hinge/Panel", "." for the
/// root); a path that starts with '/' names an object of the scene it lands in.
/// </summary>
public sealed class SceneTemplate
{
    internal SceneTemplate(string name, string file, ObjectDocument root, ContentLibrary library)
    {
        Name = name;
        File = file;
        Root = root;
        Library = library;
    }

    public string Name { get; }
    public string File { get; }
    internal ObjectDocument Root { get; }
    internal ContentLibrary Library { get; }

    /// <summary>
    /// Builds a live copy; its components wake once the whole copy exists and every field is set.
    /// With <paramref name="intoCompleteScene"/> the copy lands in a scene that has everything it
    /// points at (a level in its gameplay scene): names of objects outside it are checked too, and
    /// its required references must be set. Otherwise only what the copy itself can tell is checked.
    /// </summary>
    public SceneObject Instantiate(World world, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null, bool intoCompleteScene = false)
    {
        var builder = new ObjectBuilder(world, Library);
        SceneObject root;
        using (world.SuspendAwake())
        {
            root = builder.BuildTemplateRoot(this, parent);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
            try
            {
                builder.ResolveReferences([root], path => world.Find(path), lenientAbsolute: false, partial: !intoCompleteScene);
            }
            catch
            {
                world.DestroyNow(root);
                throw;
            }
        }
        return root;
    }

    /// <summary>Whether the template's root object carries a component of type <typeparamref name="T"/> (its own or its base template's).</summary>
    public bool HasRootComponent<T>() where T : Component
    {
        for (var doc = Root; doc != null; doc = doc.Template?.Root)
            if (doc.Components.Any(c => typeof(T).IsAssignableFrom(c.Type))) return true;
        return false;
    }

    public override string ToString() => Name;
}

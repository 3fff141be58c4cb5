/*
 * Builds depth first: each object gets its placement, then its components with their fields, then
 * its children. While SetFields runs, the value converter calls back through IReferenceSink, and
 * the builder stores every path or name with the file, object and field it came from.
 * ResolveReferences must follow once all roots are built; it works through those stored lists and
 * empties them. A problem in either phase surfaces as a ContentException naming the place in the
 * content.
 */
using System.Text.Json;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Content;

/// <summary>
/// Turns checked documents into live objects, then resolves the object references they hold once
/// the whole tree exists, checks the names its marked string fields hold and that every required
/// reference is set. Run it with the world's awake suspended.
/// </summary>
internal sealed class ObjectBuilder(World world, ContentLibrary library) : IReferenceSink
{
    /// <summary>
    /// References waiting for their target, in the order the fields were set. They are assigned in
    /// that order too, so a reference from a template override lands after the template's own.
    /// </summary>
    private readonly List<Fixup> _fixups = [];
    private readonly List<NameUse> _names = [];
    /// <summary>
    /// Components whose required members CheckRequired looks at, with the place to blame if one is
    /// unset.
    /// </summary>
    private readonly List<Built> _built = [];
    /// <summary>
    /// The current component's context, replaced by each SetFields call. The sink methods copy it
    /// into their records, because it will describe another component by the time those are
    /// resolved.
    /// </summary>
    private string _file = "";
    private string _objectPath = "";
    /// <summary>
    /// Where relative paths start. When null, a relative path begins with the name of a built root
    /// instead.
    /// </summary>
    private SceneObject? _scope;
    private SceneObject? _ownerObject;
    private string _owner = "";

    public SceneObject Build(ObjectDocument doc, Transform? parent, string file) => Build(doc, parent, file, scope: null);

    public SceneObject BuildTemplateRoot(SceneTemplate template, Transform? parent) => Build(template.Root, parent, template.File, scope: null, templateRoot: true);

    /// <summary>
    /// Resolves every recorded reference (<paramref name="absoluteLookup"/> finds objects outside the
    /// built roots), then checks the recorded names and, unless the build is <paramref name="partial"/>
    /// (a template on its own, not yet in a complete scene), the required references.
    /// </summary>
    public void ResolveReferences(IReadOnlyList<SceneObject> roots, Func<string, SceneObject?> absoluteLookup, bool lenientAbsolute, bool partial)
    {
        // Paths go first: a reference field holds null until its fixup is assigned, so checking
        // required members earlier would report references that are about to be set.
        ResolvePaths(roots, absoluteLookup, lenientAbsolute);
        CheckNames(roots, partial);
        if (!partial) CheckRequired();
        _built.Clear();
    }

    private void ResolvePaths(IReadOnlyList<SceneObject> roots, Func<string, SceneObject?> absoluteLookup, bool lenientAbsolute)
    {
        foreach (var fix in _fixups)
        {
            // A leading '/' is only a marker: "/Hall/Door" is looked up as "Hall/Door", first
            // among the built roots and then through absoluteLookup.
            var absolute = fix.Path.StartsWith('/');
            var path = absolute ? fix.Path[1..] : fix.Path;
            SceneObject? target;
            // A relative path with a scope never leaves it: "." is the scope object itself and
            // "Hinge/Panel" is searched below it.
            if (!absolute && fix.Scope != null)
                target = path is "." or "" ? fix.Scope : fix.Scope.Transform.Find(path)?.Object;
            else
                target = FindInRoots(roots, path) ?? (absolute ? absoluteLookup(path) : null);

            if (target == null)
            {
                // A lenient caller accepts absolute paths that lead nowhere; the field keeps the
                // null it was given during the build.
                if (absolute && lenientAbsolute) continue;
                throw new ContentException(fix.File, fix.ObjectPath, fix.Where, $"dangling reference: no object at '{fix.Path}'");
            }
            // Assign is the closure made by the converter, so this may fill a field, an array
            // slot, a list position or a dictionary entry.
            fix.Assign(Convert(target, fix));
        }
        _fixups.Clear();
    }

    void IReferenceSink.Add(string path, Type type, string where, Action<object?> assign) =>
        _fixups.Add(new Fixup(path, type, _file, _objectPath, $"{_owner}, field '{where}'", assign, _scope));

    /// <summary>
    /// The owner object is set here because SetFields stores it before any conversion starts.
    /// </summary>
    void IReferenceSink.AddName(ContentNameAttribute check, string name, string where) =>
        _names.Add(new NameUse(check, name, _file, _objectPath, $"{_owner}, field '{where}'", _ownerObject!, _scope));

    private void CheckNames(IReadOnlyList<SceneObject> roots, bool partial)
    {
        foreach (var use in _names)
        {
            var context = new ContentNameContext(world, library, use.Owner, use.Scope, roots, partial);
            // A null problem means the name passed; the first one that does not ends the build.
            if (use.Check.Problem(use.Name, context) is { } problem) throw new ContentException(use.File, use.ObjectPath, use.Where, problem);
        }
        _names.Clear();
    }

    private void CheckRequired()
    {
        // Covers components this builder added, including those an override added to a template
        // instance.
        foreach (var built in _built)
            foreach (var member in MemberBinding.For(built.Component.GetType()).Values)
                if (member.IsRequired && member.Get(built.Component) == null)
                    throw new ContentException(built.File, built.ObjectPath, $"component '{built.Component.GetType().Name}', field '{member.Name}'",
                        "required, but nothing sets it");
    }

    /// <summary>
    /// Creates one object and its subtree. A relative path in its fields starts at scope, and file
    /// is used for error messages; both change when the build enters a template.
    /// </summary>
    private SceneObject Build(ObjectDocument doc, Transform? parent, string file, SceneObject? scope, bool templateRoot = false)
    {
        SceneObject obj;
        if (doc.Template != null)
        {
            // The template's objects are built under its own file and with a fresh scope, so its
            // relative paths do not see the document that uses it. A template based on another
            // recurses here again.
            obj = Build(doc.Template.Root, parent, doc.Template.File, scope: null, templateRoot: true);
            obj.Name = doc.Name;
            foreach (var o in doc.Overrides)
            {
                // An empty path means the instance's root. Other paths must exist by now, since
                // the result is used without a check.
                var target = o.ChildPath.Length == 0 ? obj : obj.Transform.Find(o.ChildPath)!.Object;
                // Setting a class the template object lacks adds it there: levels dress shared rooms this way.
                var component = target.GetComponent(o.ComponentType) ?? Track(target.AddComponent(o.ComponentType), file, doc.Path);
                // Override fields are written after the template's own and so replace them. They
                // use the outer scope and file, because the paths were written in the placing
                // document.
                SetFields(component, o.Fields, file, doc.Path, scope, $"set '{o.ChildPath}:{o.ComponentType.Name}'");
            }
        }
        else
        {
            obj = world.CreateObject(doc.Name, parent);
            // The object created for a template's root becomes the scope for its components and
            // children.
            if (templateRoot) scope = obj;
        }

        // Only values the document states are applied, so an instance that gives just a position
        // keeps its template's tag, layer, rotation and scale.
        if (doc.Tag != null) obj.Tag = doc.Tag;
        if (doc.Layer.HasValue) obj.Layer = doc.Layer.Value;
        if (doc.Position.HasValue) obj.Transform.LocalPosition = doc.Position.Value;
        if (doc.Rotation.HasValue) obj.Transform.LocalRotation = doc.Rotation.Value;
        if (doc.Scale.HasValue) obj.Transform.LocalScale = doc.Scale.Value;

        foreach (var c in doc.Components)
        {
            var component = Track(obj.AddComponent(c.Type), file, doc.Path);
            component.Enabled = c.Enabled;
            SetFields(component, c.Fields, file, doc.Path, scope, $"component '{c.Type.Name}'");
        }
        foreach (var child in doc.Children) Build(child, obj.Transform, file, scope);
        if (!doc.Active) obj.SetActive(false);
        return obj;
    }

    private Component Track(Component component, string file, string objectPath)
    {
        _built.Add(new Built(component, file, objectPath));
        return component;
    }

    private void SetFields(Component target, List<(MemberBinding Member, JsonElement Value)> fields, string file, string objectPath, SceneObject? scope, string owner)
    {
        (_file, _objectPath, _scope, _owner, _ownerObject) = (file, objectPath, scope, owner, target.Object);
        var converter = new ValueConverter(library, this);
        foreach (var (member, value) in fields)
        {
            try
            {
                // For an object reference this yields null and records a fixup; the lambda sets
                // the real value during ResolvePaths.
                var converted = converter.Convert(value, member.Type, member.Name, v => member.Set(target, v));
                member.Set(target, converted);
                converter.CollectNames(member, converted, member.Name);
            }
            catch (ContentFault fault)
            {
                // The fault knows only the field path, such as "Points[2]"; file, object and
                // component are added here.
                throw new ContentException(file, objectPath, $"{owner}, field '{fault.Where}'", fault.Problem);
            }
        }
    }

    /// <summary>
    /// The first segment must equal a root's name and the rest is searched below it:
    /// "Hall/Door/Panel" looks for "Door/Panel" under "Hall". If several roots share the name, the
    /// next is tried when the rest is not found.
    /// </summary>
    private static SceneObject? FindInRoots(IReadOnlyList<SceneObject> roots, string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName) continue;
            if (slash < 0) return root;
            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found != null) return found.Object;
        }
        return null;
    }

    private static object Convert(SceneObject target, Fixup fix)
    {
        if (fix.Type == typeof(SceneObject)) return target;
        if (fix.Type == typeof(Transform)) return target.Transform;
        // Component and interface types both arrive here; an object without a match is an error,
        // not a null.
        return target.GetComponent(fix.Type)
            ?? throw new ContentException(fix.File, fix.ObjectPath, fix.Where, $"object '{target.Path}' has no {fix.Type.Name}");
    }

    private sealed record Fixup(string Path, Type Type, string File, string ObjectPath, string Where, Action<object?> Assign, SceneObject? Scope);
    private sealed record NameUse(ContentNameAttribute Check, string Name, string File, string ObjectPath, string Where, SceneObject Owner, SceneObject? Scope);
    private sealed record Built(Component Component, string File, string ObjectPath);
}

using System.Numerics;
using System.Text.Json;

namespace Grimwick.Engine.Content;

/// <summary>One object of a content document, read and checked.</summary>
internal sealed class ObjectDocument
{
    public required string Name { get; init; }
    public required string Path { get; init; }
    public string? Tag { get; init; }
    public bool Active { get; init; } = true;
    public int? Layer { get; init; }
    public Vector3? Position { get; init; }
    public Quaternion? Rotation { get; init; }
    public Vector3? Scale { get; init; }
    public SceneTemplate? Template { get; init; }
    public List<ComponentDocument> Components { get; } = [];
    public List<ObjectDocument> Children { get; } = [];

    /// <summary>Field values set on components of the template instance, by "path:Class" (path relative to the instance).</summary>
    public List<TemplateOverride> Overrides { get; } = [];
}

internal sealed class ComponentDocument
{
    public required Type Type { get; init; }
    public bool Enabled { get; init; } = true;
    public List<(MemberBinding Member, JsonElement Value)> Fields { get; } = [];
}

internal sealed record TemplateOverride(string ChildPath, Type ComponentType, List<(MemberBinding Member, JsonElement Value)> Fields);

internal static class ObjectDocumentPaths
{
    /// <summary>A descendant by a path of names relative to <paramref name="doc"/>.</summary>
    public static ObjectDocument? FindChild(this ObjectDocument doc, string path)
    {
        var current = doc;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = Child(current, part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>A direct child by name, looking inside the template an object is made from as well.</summary>
    private static ObjectDocument? Child(ObjectDocument doc, string name) =>
        doc.Children.Find(c => c.Name == name) ?? (doc.Template == null ? null : Child(doc.Template.Root, name));
}

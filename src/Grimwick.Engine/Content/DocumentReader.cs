/*
 * Turns the JSON text of a scene or template into ObjectDocument trees, and reports each fault it
 * detects as a ContentException carrying the file and, where known, the object path and member.
 * Parse comes first; its element goes to ReadScene or ReadObject. ReadObject calls itself for
 * children and passes components and template overrides on, and both end in ReadFields. A
 * "template" key leads back into the library, which may run another reader on that template's file
 * before this one goes on. Field values are converted only as a trial: the documents keep the raw
 * JSON beside its member binding.
 */
using System.Text.Json;

namespace Grimwick.Engine.Content;

/// <summary>
/// Reads object documents and checks them against the component registry: every class, field and
/// value type is checked here, off the main thread if need be, so a broken file fails before any
/// object exists. Object references are checked when the tree is built.
/// </summary>
internal sealed class DocumentReader(ContentLibrary library, string file)
{
    /// <summary>
    /// A key that ReadObject handles must also be listed here, or the document is refused as having
    /// an unknown key. Matching is case-sensitive, so "Tag" is not "tag".
    /// </summary>
    private static readonly HashSet<string> ObjectKeys =
        ["name", "tag", "active", "layer", "position", "rotation", "scale", "components", "children", "template", "set"];

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static JsonElement Parse(string file, string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            // The clone has its own memory, so elements kept in the documents stay readable after
            // the parsed document is disposed on return.
            return doc.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            // Both positions are zero-based and may be null, so one is added and a missing value
            // reads as 1. The position counts bytes, not characters.
            throw new ContentException(file, null, null, $"invalid JSON at line {(ex.LineNumber ?? 0) + 1}, position {(ex.BytePositionInLine ?? 0) + 1}: {FirstSentence(ex.Message)}");
        }
    }

    /// <summary>A scene document: { "objects": [ ... ] }.</summary>
    public List<ObjectDocument> ReadScene(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new ContentException(file, null, null, "a scene document must be a JSON object");
        var objects = new List<ObjectDocument>();
        // Walking the properties, not looking up one key, is what catches stray keys. A scene
        // without "objects" gives an empty list, and a repeated key adds to the same list.
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name != "objects") throw new ContentException(file, null, null, $"unknown key '{property.Name}' (a scene has \"objects\")");
            if (property.Value.ValueKind != JsonValueKind.Array) throw new ContentException(file, null, "objects", "expected an array of objects");
            foreach (var item in property.Value.EnumerateArray()) objects.Add(ReadObject(item, null));
        }
        return objects;
    }

    /// <summary>
    /// The name is read first because later errors are reported under the path built from it; until
    /// then they point at the parent.
    /// </summary>
    public ObjectDocument ReadObject(JsonElement element, string? parentPath)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new ContentException(file, parentPath, null, "expected an object description");
        var name = element.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;
        if (string.IsNullOrWhiteSpace(name)) throw new ContentException(file, parentPath, "name", "every object needs a non-empty \"name\"");
        // The slash separates the steps of a path, so a name holding one would look like two
        // levels. "Door" under "House" becomes "House/Door".
        if (name.Contains('/')) throw new ContentException(file, parentPath, "name", $"object names cannot contain '/': \"{name}\"");
        var path = parentPath == null ? name : $"{parentPath}/{name}";

        foreach (var property in element.EnumerateObject())
            if (!ObjectKeys.Contains(property.Name)) throw new ContentException(file, path, null, $"unknown key '{property.Name}'");

        SceneTemplate? template = null;
        if (element.TryGetProperty("template", out var t))
        {
            if (t.ValueKind != JsonValueKind.String) throw new ContentException(file, path, "template", "expected a template name");
            // The rethrow keeps both places: this file and object in front, and the template's own
            // file inside the inner message. Self-containing templates also surface here.
            try { template = library.LoadTemplate(t.GetString()!); }
            catch (ContentException ex) { throw new ContentException(file, path, "template", $"template '{t.GetString()}' cannot be used: {ex.Message}"); }
        }

        // An absent tag, layer, position, rotation or scale stays null, which keeps "not written"
        // apart from any written value. Active has no such state and falls back to true.
        var doc = new ObjectDocument
        {
            Name = name,
            Path = path,
            Tag = Optional(element, "tag", path, JsonValueKind.String)?.GetString(),
            Active = Optional(element, "active", path, JsonValueKind.True, JsonValueKind.False)?.GetBoolean() ?? true,
            Layer = ReadLayer(element, path),
            Position = Guard(path, "position", () => element.TryGetProperty("position", out var p) ? ValueConverter.Vector(p, "position") : (System.Numerics.Vector3?)null),
            Rotation = Guard(path, "rotation", () => element.TryGetProperty("rotation", out var r) ? ValueConverter.Rotation(r, "rotation") : (System.Numerics.Quaternion?)null),
            Scale = Guard(path, "scale", () => element.TryGetProperty("scale", out var s) ? ReadScale(s) : (System.Numerics.Vector3?)null),
            Template = template,
        };

        if (element.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array) throw new ContentException(file, path, "components", "expected an array");
            foreach (var c in components.EnumerateArray()) doc.Components.Add(ReadComponent(c, path));
        }
        if (element.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw new ContentException(file, path, "children", "expected an array");
            foreach (var c in children.EnumerateArray()) doc.Children.Add(ReadObject(c, path));
        }
        if (element.TryGetProperty("set", out var overrides))
        {
            // ReadOverrides uses doc.Template without a null check and relies on this one.
            if (template == null) throw new ContentException(file, path, "set", "\"set\" only applies to an object made from a template");
            ReadOverrides(overrides, path, doc);
        }
        return doc;
    }

    private ComponentDocument ReadComponent(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new ContentException(file, path, "components", "each component must be an object with a \"class\"");
        if (!element.TryGetProperty("class", out var cls) || cls.ValueKind != JsonValueKind.String)
            throw new ContentException(file, path, "components", "a component needs a \"class\" name");
        var className = cls.GetString()!;
        var type = library.Registry.Find(className, out var problem) ?? throw new ContentException(file, path, $"component '{className}'", problem!);
        var enabled = true;
        if (element.TryGetProperty("enabled", out var e))
        {
            if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new ContentException(file, path, $"component '{className}', field 'enabled'", $"expected true or false, got {ValueConverter.Describe(e)}");
            enabled = e.GetBoolean();
        }
        var doc = new ComponentDocument { Type = type, Enabled = enabled };
        // The two skipped keys were handled above and would otherwise be looked up as members of
        // the component type.
        doc.Fields.AddRange(ReadFields(element, type, path, className, skip: ["class", "enabled"]));
        return doc;
    }

    private void ReadOverrides(JsonElement overrides, string path, ObjectDocument doc)
    {
        if (overrides.ValueKind != JsonValueKind.Object) throw new ContentException(file, path, "set", "expected an object of \"path:Class\" entries");
        foreach (var entry in overrides.EnumerateObject())
        {
            // The last colon splits the entry: "Frame/Handle:Door" gives path "Frame/Handle" and
            // class "Door". Without a colon, or with nothing before it, the entry means the
            // template's root object.
            var colon = entry.Name.LastIndexOf(':');
            var childPath = colon < 0 ? "" : entry.Name[..colon];
            var className = colon < 0 ? entry.Name : entry.Name[(colon + 1)..];
            var type = library.Registry.Find(className, out var problem) ?? throw new ContentException(file, path, $"set '{entry.Name}'", problem!);
            if (entry.Value.ValueKind != JsonValueKind.Object) throw new ContentException(file, path, $"set '{entry.Name}'", "expected an object of field values");
            var target = childPath.Length == 0 ? doc.Template!.Root : doc.Template!.Root.FindChild(childPath);
            if (target == null) throw new ContentException(file, path, $"set '{entry.Name}'", $"template '{doc.Template.Name}' has no object '{childPath}'");
            doc.Overrides.Add(new TemplateOverride(childPath, type, ReadFields(entry.Value, type, path, $"set '{entry.Name}'", skip: []).ToList()));
        }
    }

    /// <summary>
    /// Builds the whole list before returning, so a bad field throws at the call and not during a
    /// later enumeration. Fields keep document order.
    /// </summary>
    private IEnumerable<(MemberBinding, JsonElement)> ReadFields(JsonElement element, Type type, string path, string owner, string[] skip)
    {
        var members = MemberBinding.For(type);
        var checker = new ValueConverter(library, CheckOnly.Instance);
        var result = new List<(MemberBinding, JsonElement)>();
        foreach (var property in element.EnumerateObject())
        {
            if (skip.Contains(property.Name)) continue;
            if (!members.TryGetValue(property.Name, out var member))
                throw new ContentException(file, path, $"{Owner(owner)}, field '{property.Name}'", $"{type.Name} has no field '{property.Name}'");
            try
            {
                // The setter does nothing and the sink ignores references; the call is made only
                // for the ContentFault it throws when a value does not fit the member's type.
                checker.Convert(property.Value, member.Type, property.Name, static _ => { });
            }
            catch (ContentFault fault)
            {
                throw new ContentException(file, path, $"{Owner(owner)}, field '{fault.Where}'", fault.Problem);
            }
            result.Add((member, property.Value));
        }
        return result;
    }

    /// <summary>
    /// Callers pass either a bare class name or a label starting with "set ", which is kept as it
    /// is: "Door" becomes "component 'Door'". The label in ReadOverrides must keep that prefix.
    /// </summary>
    private static string Owner(string owner) => owner.StartsWith("set ", StringComparison.Ordinal) ? owner : $"component '{owner}'";

    /// <summary>
    /// Only an absent key gives null; an explicit JSON null is a value of the wrong kind and is
    /// refused.
    /// </summary>
    private JsonElement? Optional(JsonElement element, string key, string path, params JsonValueKind[] kinds)
    {
        if (!element.TryGetProperty(key, out var value)) return null;
        if (!kinds.Contains(value.ValueKind)) throw new ContentException(file, path, key, $"unexpected {ValueConverter.Describe(value)}");
        return value;
    }

    private int? ReadLayer(JsonElement element, string path)
    {
        if (!element.TryGetProperty("layer", out var value)) return null;
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 3.5, which then fails like 32 or -1.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var layer) && layer is >= 0 and < 32) return layer;
        throw new ContentException(file, path, "layer", $"expected a layer number 0 to 31, got {ValueConverter.Describe(value)}");
    }

    /// <summary>
    /// A single number scales all three axes alike, so 2 gives (2, 2, 2).
    /// </summary>
    private static System.Numerics.Vector3 ReadScale(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? new System.Numerics.Vector3(value.GetSingle()) : ValueConverter.Vector(value, "scale");

    /// <summary>
    /// A ContentFault does not name the file or object, so this adds them. The delegate runs at
    /// once, and other exception types pass through.
    /// </summary>
    private T Guard<T>(string path, string key, Func<T> read)
    {
        try { return read(); }
        catch (ContentFault fault) { throw new ContentException(file, path, key, fault.Problem); }
    }

    /// <summary>
    /// JsonException messages end with their own position text, which the caller already reports.
    /// "'x' is invalid. LineNumber: 0" is cut to "'x' is invalid"; with no such break, only
    /// trailing full stops go.
    /// </summary>
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut < 0 ? message.TrimEnd('.') : message[..cut];
    }

    /// <summary>Accepts every reference while a document is only being read; the build resolves them.</summary>
    private sealed class CheckOnly : IReferenceSink
    {
        /// <summary>
        /// Without state, one instance can serve readers on several threads at once.
        /// </summary>
        public static readonly CheckOnly Instance = new();
        /// <summary>
        /// The assign callback is dropped uncalled, so no reference is set during the trial
        /// conversion.
        /// </summary>
        public void Add(string path, Type type, string where, Action<object?> assign) { }
        public void AddName(ContentNameAttribute check, string name, string where) { }
    }
}

/*
 * Wraps System.Text.Json so that the animation readers get checked values or a ContentException. A
 * reader creates one instance per document, calls Parse for the root object, then passes elements
 * back in with an item path such as "keys[2].time" that ends up in the message. Failures all go
 * through Fail, which adds the file name.
 */
using System.Numerics;
using System.Text.Json;
using Grimwick.Engine.Content;

namespace Grimwick.Engine.Animation;

/// <summary>Reading helpers for the animation documents; every fault is one line naming the file and the item.</summary>
internal sealed class AnimationJson(string file)
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public string File { get; } = file;

    public JsonElement Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw Fail(null, "the document must be a JSON object");
            // The document is disposed on return and its elements die with it; the clone owns its
            // data and can outlive it.
            return doc.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            // JsonException counts lines and bytes from zero, so one is added to match what an
            // editor shows.
            throw Fail(null, $"invalid JSON at line {(ex.LineNumber ?? 0) + 1}, position {(ex.BytePositionInLine ?? 0) + 1}");
        }
    }

    public ContentException Fail(string? item, string problem) => new(File, null, item, problem);

    /// <summary>
    /// Names are compared exactly, case included, so a misspelt optional key is reported instead of
    /// silently falling back to its default. The element must already be known to be an object.
    /// </summary>
    public void OnlyKeys(JsonElement element, string? item, params string[] allowed)
    {
        foreach (var property in element.EnumerateObject())
            if (!allowed.Contains(property.Name))
                throw Fail(item, $"unknown key '{property.Name}' (expected {string.Join(", ", allowed)})");
    }

    public JsonElement Object(JsonElement element, string item)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Fail(item, $"expected an object, got {Describe(element)}");
        return element;
    }

    public JsonElement Array(JsonElement element, string item)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Fail(item, $"expected an array, got {Describe(element)}");
        return element;
    }

    public float Number(JsonElement element, string item)
    {
        if (element.ValueKind != JsonValueKind.Number) throw Fail(item, $"expected a number, got {Describe(element)}");
        var value = element.GetSingle();
        // A number too large for a float, such as 1e40, is read as infinity rather than throwing,
        // so it is caught here.
        if (!float.IsFinite(value)) throw Fail(item, "expected a finite number");
        return value;
    }

    /// <summary>
    /// The fallback covers only an absent key; a key that is present with the wrong type, null
    /// included, still fails. The path grows by the key, so "clip" and "speed" report "clip.speed".
    /// </summary>
    public float Number(JsonElement parent, string key, string item, float fallback) =>
        parent.TryGetProperty(key, out var value) ? Number(value, $"{item}.{key}") : fallback;

    public bool Bool(JsonElement parent, string key, string item, bool fallback)
    {
        if (!parent.TryGetProperty(key, out var value)) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail($"{item}.{key}", $"expected true or false, got {Describe(value)}"),
        };
    }

    public string String(JsonElement element, string item)
    {
        // The kind is tested first because GetString throws on numbers, objects and the like. Text
        // of only spaces is refused as well.
        if (element.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(element.GetString()))
            throw Fail(item, $"expected a non-empty string, got {Describe(element)}");
        return element.GetString()!;
    }

    public Vector3 Vector(JsonElement element, string item)
    {
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 3)
            throw Fail(item, $"expected [x, y, z], got {Describe(element)}");
        // The three components share the vector's item path, so a bad one is reported under the
        // vector's name without its index.
        return new Vector3(Number(element[0], item), Number(element[1], item), Number(element[2], item));
    }

    /// <summary>A single string or an array of strings.</summary>
    public List<string> Names(JsonElement element, string item)
    {
        if (element.ValueKind == JsonValueKind.String) return [String(element, item)];
        Array(element, item);
        // ToList runs the checks at once, so a bad entry fails here, named by its index, and not
        // later when the list is walked. An empty array gives an empty list.
        return element.EnumerateArray().Select((e, i) => String(e, $"{item}[{i}]")).ToList();
    }

    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        _ => "an object",
    };
}

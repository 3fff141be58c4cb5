/*
 * Picks a conversion by the target type and recurses through arrays, lists, dictionaries and plain
 * data classes. Each level extends the where path, so a ContentFault can point at something like
 * "Waves[2].Name". An object reference converts to null for now, and its path goes to the sink
 * with an assign callback that writes the found object into the same slot later. Marked names are
 * passed to the sink separately through CollectNames, which the caller runs on the converted
 * value.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Content;

/// <summary>
/// Turns JSON values into field values of a given type. References to objects (by path) are not
/// resolved here: they are handed to <see cref="IReferenceSink"/>, which resolves them once the
/// whole tree exists (or only checks them, when a document is being linted).
/// </summary>
internal sealed class ValueConverter(ContentLibrary library, IReferenceSink references)
{
    /// <summary>Converts <paramref name="value"/>; <paramref name="assign"/> receives references later.</summary>
    public object? Convert(JsonElement value, Type type, string where, Action<object?> assign)
    {
        // An int? field takes null or whatever int takes; the boxed int can be stored in it
        // directly.
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable != null) return value.ValueKind == JsonValueKind.Null ? null : Convert(value, nullable, where, assign);

        // Tested ahead of the general cases, as a component type would otherwise reach Record and
        // be created as plain data.
        if (IsReference(type))
        {
            if (value.ValueKind == JsonValueKind.Null) return null;
            if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
                throw Fail(where, $"expected an object path (string), got {Describe(value)}");
            // The null returned next is a placeholder. The caller stores it, and assign overwrites
            // it once the object is found.
            references.Add(value.GetString()!, type, where, assign);
            return null;
        }
        if (type == typeof(SceneTemplate))
        {
            if (value.ValueKind == JsonValueKind.Null) return null;
            if (value.ValueKind != JsonValueKind.String) throw Fail(where, $"expected a template name (string), got {Describe(value)}");
            // A broken template is reported as a fault of the field that names it, with the
            // template's own message inside.
            try { return library.LoadTemplate(value.GetString()!); }
            catch (ContentException ex) { throw Fail(where, $"template '{value.GetString()}' is broken: {ex.Message}"); }
        }

        if (type == typeof(string))
            return value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Null => null,
                _ => throw Fail(where, $"expected a string, got {Describe(value)}"),
            };
        if (type == typeof(bool))
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail(where, $"expected true or false, got {Describe(value)}"),
            };
        // Fractions and values beyond the type's range fail instead of being rounded or cut: 2.5
        // and 3000000000 are both rejected for an int.
        if (type == typeof(int)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Fail(where, $"expected a whole number, got {Describe(value)}");
        if (type == typeof(long)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var l) ? l : throw Fail(where, $"expected a whole number, got {Describe(value)}");
        if (type == typeof(float)) return (float)Number(value, where);
        if (type == typeof(double)) return Number(value, where);
        if (type.IsEnum) return Enum(value, type, where);
        if (type == typeof(Vector2)) { var v = Numbers(value, 2, 2, where); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) { var v = Numbers(value, 3, 3, where); return new Vector3(v[0], v[1], v[2]); }
        if (type == typeof(Vector4)) { var v = Numbers(value, 4, 4, where); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Quaternion)) return Rotation(value, where);
        if (type == typeof(Color)) return ColorValue(value, where);

        if (type.IsArray) return ArrayValue(value, type.GetElementType()!, where);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListValue(value, type, where);
        // JSON property names are strings, so dictionaries with another key type are not handled
        // here.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
            return DictionaryValue(value, type, where);
        // MemberBinding leaves out delegate fields, but a delegate property or a list of delegates
        // can still lead here. Without this line they would be treated as records.
        if (typeof(Delegate).IsAssignableFrom(type)) throw Fail(where, "callbacks cannot be set from content");
        // Whatever type is left is read as a record, so a new special type needs its branch above
        // this line.
        return Record(value, type, where, assign);
    }

    /// <summary>Hands the names a marked member was given to the sink, to be checked once the objects exist.</summary>
    public void CollectNames(MemberBinding member, object? value, string where)
    {
        // Members without a name attribute have nothing to check.
        if (member.NameCheck is not { } check) return;
        if (value is string one)
        {
            // An empty string counts as no name given and is not checked.
            if (one.Length > 0) references.AddName(check, one, where);
            return;
        }
        // Stops for null and for values that are not a sequence of strings, such as a dictionary.
        if (value is not IEnumerable<string> many) return;
        var k = 0;
        foreach (var name in many)
        {
            // The index also counts skipped entries, so it matches the position in the document:
            // for ["a", "", "c"] the names are reported at [0] and [2].
            if (!string.IsNullOrEmpty(name)) references.AddName(check, name, $"{where}[{k}]");
            k++;
        }
    }

    public static Quaternion Rotation(JsonElement value, string where)
    {
        var v = Numbers(value, 3, 4, where);
        // Three numbers are angles; four are the quaternion's x, y, z and w, scaled to unit length
        // so that rounded values in a document still give a pure rotation.
        return v.Length == 3 ? Angles.ToQuaternion(v[0], v[1], v[2]) : Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3]));
    }

    public static Vector3 Vector(JsonElement value, string where)
    {
        var v = Numbers(value, 3, 3, where);
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>
    /// Every interface type counts as a reference, to be matched to a component later. A field
    /// declared as IList&lt;int&gt; would therefore expect an object path; collections have to be
    /// declared as arrays, List or Dictionary.
    /// </summary>
    public static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type.IsInterface;

    /// <summary>
    /// Returns the fault instead of throwing it, so callers can write throw themselves, also inside
    /// switch arms and conditional expressions.
    /// </summary>
    public static ContentFault Fail(string where, string problem) => new(where, problem);

    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{Shorten(value.GetString()!)}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the value {value.GetRawText()}",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => value.ValueKind.ToString(),
    };

    /// <summary>
    /// Keeps messages short: 40 characters pass unchanged, while 41 become the first 37 plus three
    /// dots, 40 again.
    /// </summary>
    private static string Shorten(string s) => s.Length <= 40 ? s : s[..37] + "...";

    private static double Number(JsonElement value, string where) =>
        value.ValueKind == JsonValueKind.Number ? value.GetDouble() : throw Fail(where, $"expected a number, got {Describe(value)}");

    /// <summary>
    /// Reads between min and max numbers, both included; callers that allow a range look at the
    /// result's length to see which form was used. A bad element is reported under the field's
    /// path, without its index.
    /// </summary>
    private static float[] Numbers(JsonElement value, int min, int max, string where)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < min || value.GetArrayLength() > max)
            throw Fail(where, min == max ? $"expected an array of {min} numbers, got {Describe(value)}" : $"expected an array of {min} to {max} numbers, got {Describe(value)}");
        var result = new float[value.GetArrayLength()];
        var k = 0;
        foreach (var item in value.EnumerateArray()) result[k++] = (float)Number(item, where);
        return result;
    }

    private static object Enum(JsonElement value, Type type, string where)
    {
        // TryParse also accepts numeric text and comma-separated names, so IsDefined has to
        // confirm that the result is a declared value. Case must match.
        if (value.ValueKind == JsonValueKind.String && System.Enum.TryParse(type, value.GetString(), ignoreCase: false, out var named) && System.Enum.IsDefined(type, named!))
            return named!;
        // With 0, 1 and 2 declared, the number 2 is accepted and 3 falls through to the error.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && System.Enum.IsDefined(type, n))
            return System.Enum.ToObject(type, n);
        throw Fail(where, $"expected one of {string.Join(", ", System.Enum.GetNames(type))}, got {Describe(value)}");
    }

    private static Color ColorValue(JsonElement value, string where)
    {
        // Text that is not a valid hex colour is no array either, so it ends at the error below.
        if (value.ValueKind == JsonValueKind.String && Color.TryParseHex(value.GetString()!, out var hex)) return hex;
        if (value.ValueKind == JsonValueKind.Array)
        {
            var v = Numbers(value, 3, 4, where);
            // Three numbers give an opaque colour.
            return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
        }
        throw Fail(where, $"expected a colour (\"#rrggbb\" or [r, g, b]), got {Describe(value)}");
    }

    private object ArrayValue(JsonElement value, Type elementType, string where)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Fail(where, $"expected an array, got {Describe(value)}");
        var array = Array.CreateInstance(elementType, value.GetArrayLength());
        var k = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The callback may run long after the loop. It needs its own copy of the index, since
            // k is shared by all rounds and would by then equal the array's length.
            var index = k++;
            array.SetValue(Convert(item, elementType, $"{where}[{index}]", v => array.SetValue(v, index)), index);
        }
        return array;
    }

    private object ListValue(JsonElement value, Type listType, string where)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Fail(where, $"expected an array, got {Describe(value)}");
        var elementType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        var k = 0;
        foreach (var item in value.EnumerateArray())
        {
            var index = k++;
            // The null placeholder of a reference is added too. It keeps later items at their
            // positions and gives the callback an existing entry to replace.
            list.Add(Convert(item, elementType, $"{where}[{index}]", v => list[index] = v));
        }
        return list;
    }

    private object DictionaryValue(JsonElement value, Type type, string where)
    {
        if (value.ValueKind != JsonValueKind.Object) throw Fail(where, $"expected an object, got {Describe(value)}");
        var valueType = type.GetGenericArguments()[1];
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var property in value.EnumerateObject())
        {
            var key = property.Name;
            // The indexer overwrites where Add would throw, so a key written twice in the JSON is
            // not an error.
            map[key] = Convert(property.Value, valueType, $"{where}.{key}", v => map[key] = v);
        }
        return map;
    }

    /// <summary>A plain data class or struct: its fields by name, like a component's.</summary>
    private object Record(JsonElement value, Type type, string where, Action<object?> assign)
    {
        // Null is allowed for classes only; for a struct it fails on the next line.
        if (value.ValueKind == JsonValueKind.Null && !type.IsValueType) return null!;
        if (value.ValueKind != JsonValueKind.Object) throw Fail(where, $"expected an object for {type.Name}, got {Describe(value)}");
        // Structs can be created without a declared constructor, but a class needs a public one
        // that takes no arguments.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null) throw Fail(where, $"{type.Name} cannot be made from content");
        // A struct is boxed here. The members are set on that one box, which is then returned, so
        // the values are not lost in copies.
        var instance = Activator.CreateInstance(type)!;
        var members = MemberBinding.For(type);
        foreach (var property in value.EnumerateObject())
        {
            // Unknown names are refused, so a misspelt field is reported instead of silently
            // ignored. Names are compared with case.
            if (!members.TryGetValue(property.Name, out var member))
                throw Fail($"{where}.{property.Name}", $"{type.Name} has no field '{property.Name}'");
            // Storing a struct in its owner copies it out of the box, so a reference assigned
            // later would change only the box. A list of references inside a struct does work,
            // because the copy shares the same list.
            if (type.IsValueType && IsReference(member.Type))
                throw Fail($"{where}.{property.Name}", "object references inside value types are not supported");
            // For a class, the owner holds this same instance, so a reference set on it later is
            // seen there.
            var converted = Convert(property.Value, member.Type, $"{where}.{property.Name}", v => member.Set(instance, v));
            member.Set(instance, converted);
            // Nested names must be collected here, because the caller sees only the finished
            // record and checks just its own member.
            CollectNames(member, converted, $"{where}.{property.Name}");
        }
        return instance;
    }
}

/// <summary>Receives the object paths found while converting, to resolve or check them later.</summary>
internal interface IReferenceSink
{
    /// <summary>
    /// Takes the path as written, with any leading '/'. The assign callback expects a value that
    /// fits type; it may be called after the conversion has ended, or not at all if the reference
    /// is only checked.
    /// </summary>
    void Add(string path, Type type, string where, Action<object?> assign);

    /// <summary>A name a marked string field holds, checked by <paramref name="check"/> once the objects exist.</summary>
    void AddName(ContentNameAttribute check, string name, string where);
}

/// <summary>A conversion problem, before the file and object are known; the reader adds them.</summary>
internal sealed class ContentFault(string where, string problem) : Exception(problem)
{
    /// <summary>
    /// Path from the component's field down to the bad value, such as "Waves[2].Name".
    /// </summary>
    public string Where { get; } = where;
    public string Problem { get; } = problem;
}

/*
 * Holds the parameters of a tween request as loosely typed values and converts them only when they
 * are read. Hash and Set store a value of any type, so a wrong one goes unnoticed until a typed
 * getter meets it. Those getters return a fallback or null for an absent name and throw an
 * ArgumentException, built by Wrong, for a value they cannot convert.
 */
using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tweening;

/// <summary>
/// A tween request: parameter names ("position", "time", "easetype", ...) with their values,
/// built from alternating name/value pairs with <see cref="Hash"/>.
/// </summary>
public sealed class TweenArgs
{
    private readonly Dictionary<string, object?> _values = new(StringComparer.OrdinalIgnoreCase);

    public static TweenArgs Hash(params object?[] namesAndValues)
    {
        if (namesAndValues.Length % 2 != 0)
            throw new ArgumentException($"tween request needs name/value pairs, got {namesAndValues.Length} items");
        var args = new TweenArgs();
        for (var i = 0; i < namesAndValues.Length; i += 2)
        {
            if (namesAndValues[i] is not string name)
                throw new ArgumentException($"tween request item {i} should be a parameter name, got {namesAndValues[i] ?? "null"}");
            // A repeated name overwrites the earlier value, even when only the case differs:
            // "time", 1, "Time", 2 leaves 2.
            args._values[name] = namesAndValues[i + 1];
        }
        return args;
    }

    public TweenArgs Set(string name, object? value)
    {
        _values[name] = value;
        return this;
    }

    public bool Has(string name) => _values.ContainsKey(name);

    public IEnumerable<string> Names => _values.Keys;

    /// <summary>
    /// Null comes back both for an absent name and for a stored null; Has tells them apart.
    /// </summary>
    public object? GetRaw(string name) => _values.GetValueOrDefault(name);

    /// <summary>
    /// The fallback covers only an absent name: a stored null or a numeric string such as "2"
    /// throws.
    /// </summary>
    public float GetFloat(string name, float fallback) => _values.TryGetValue(name, out var v) ? v switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        _ => throw Wrong(name, v, "a number"),
    } : fallback;

    public bool GetBool(string name, bool fallback) => _values.TryGetValue(name, out var v) ? v switch
    {
        bool b => b,
        _ => throw Wrong(name, v, "true or false"),
    } : fallback;

    public string? GetString(string name) => _values.TryGetValue(name, out var v) ? v switch
    {
        null => null,
        string s => s,
        _ => throw Wrong(name, v, "a name"),
    } : null;

    /// <summary>A vector value; a Transform or SceneObject stands for its position.</summary>
    public Vector3? GetVector(string name) => _values.TryGetValue(name, out var v) ? v switch
    {
        Vector3 vector => vector,
        Transform t => t.Position,
        SceneObject o => o.Transform.Position,
        _ => throw Wrong(name, v, "a vector"),
    } : null;

    public SceneObject? GetObject(string name) => _values.TryGetValue(name, out var v) ? v switch
    {
        null => null,
        SceneObject o => o,
        Transform t => t.Object,
        Component c => c.Object,
        _ => throw Wrong(name, v, "a scene object"),
    } : null;

    /// <summary>
    /// An unknown ease name throws rather than using the fallback, so a misspelling is not hidden.
    /// </summary>
    public EaseType GetEase(EaseType fallback) => _values.TryGetValue("easetype", out var v) ? v switch
    {
        EaseType e => e,
        string s when Easing.TryParse(s, out var parsed) => parsed,
        _ => throw Wrong("easetype", v, "an ease name such as \"easeOutBounce\""),
    } : fallback;

    /// <summary>
    /// Enum.TryParse ignores case here but also accepts numeric text, so IsDefined is needed to
    /// reject a number that matches no LoopType.
    /// </summary>
    public LoopType GetLoop() => _values.TryGetValue("looptype", out var v) ? v switch
    {
        LoopType l => l,
        string s when Enum.TryParse<LoopType>(s, true, out var parsed) && Enum.IsDefined(parsed) => parsed,
        _ => throw Wrong("looptype", v, "none, loop or pingPong"),
    } : LoopType.None;

    private static ArgumentException Wrong(string name, object? value, string expected) =>
        new($"tween parameter \"{name}\" should be {expected}, got {value ?? "null"}");
}

/*
 * Boxes values in a dictionary under case-sensitive ordinal keys, so a set replaces whatever the
 * key held, of any kind.
 */
namespace Grimwick.Engine.Storage;

/// <summary>A store that lives only as long as the object: for tests and throw-away sessions.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue) => Get(key, defaultValue);

    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The type test converts nothing: after SetInt("a", 3), GetFloat("a", 1f) returns 1f, because
    /// a boxed int is not a float.
    /// </summary>
    private T Get<T>(string key, T defaultValue) =>
        _values.TryGetValue(key, out var stored) && stored is T typed ? typed : defaultValue;
}

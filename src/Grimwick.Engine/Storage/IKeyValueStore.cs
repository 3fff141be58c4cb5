namespace Grimwick.Engine.Storage;

/// <summary>
/// A persistent map from string keys to 32-bit integers, floats or strings. Each key holds one
/// value of one kind. Reading a missing key, or a key that holds a value of another kind, yields
/// the default the caller passes. A set has taken effect once it returns.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any kind.</summary>
    bool HasKey(string key);
}

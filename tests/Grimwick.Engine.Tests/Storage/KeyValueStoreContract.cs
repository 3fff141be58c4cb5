/*
 * Holds the behaviour shared by all key-value stores as test cases in an abstract class, which
 * xUnit runs once for each concrete subclass. A subclass only supplies the store. The cases cover
 * defaults for missing keys, awkward keys and values, replacement, and strict separation of
 * integers, floats and strings.
 */
using Grimwick.Engine.Storage;

namespace Grimwick.Engine.Tests.Storage;

/// <summary>What every store must do; each implementation runs these cases in its own subclass.</summary>
public abstract class KeyValueStoreContract
{
    public enum Kind { Int, Float, String }

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a store created with the instance
    /// is not shared between cases, which reuse keys such as "k".
    /// </summary>
    protected abstract IKeyValueStore Store { get; }

    [Fact]
    public void A_missing_key_reads_as_the_callers_default()
    {
        Assert.False(Store.HasKey("never-set"));
        Assert.Equal(-7, Store.GetInt("never-set", -7));
        Assert.Equal(2.5f, Store.GetFloat("never-set", 2.5f));
        Assert.Equal("fallback", Store.GetString("never-set", "fallback"));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("")]
    [InlineData("it's'; DROP TABLE entries; --")]
    [InlineData("Ünïcode 键 🎃")]
    public void Values_of_every_kind_read_back_under_any_key(string key)
    {
        // The suffixes keep the three values under separate keys, also when the given key is
        // empty. The values are chosen to be hard to keep: the lowest integer, a fraction with no
        // exact binary form, and text with quotes and a line break.
        Store.SetInt(key + "i", int.MinValue);
        Store.SetFloat(key + "f", 0.1f);
        Store.SetString(key + "s", "it's \"quoted\"\nand multi-line");

        Assert.Equal(int.MinValue, Store.GetInt(key + "i", 0));
        Assert.Equal(0.1f, Store.GetFloat(key + "f", 0));
        Assert.Equal("it's \"quoted\"\nand multi-line", Store.GetString(key + "s", ""));
        Assert.True(Store.HasKey(key + "i"));
    }

    [Fact]
    public void A_later_set_replaces_the_value_also_when_its_kind_changes()
    {
        Store.SetInt("slot", 1);
        Store.SetInt("slot", int.MaxValue);
        Assert.Equal(int.MaxValue, Store.GetInt("slot", 0));

        Store.SetString("slot", "now text");
        Assert.Equal("now text", Store.GetString("slot", ""));
        // A key holds one value of one kind. The integer must be gone after the string is set, so
        // the caller's default comes back.
        Assert.Equal(-1, Store.GetInt("slot", -1));
    }

    [Theory]
    [InlineData(Kind.String, Kind.Int)]
    [InlineData(Kind.String, Kind.Float)]
    [InlineData(Kind.Int, Kind.String)]
    [InlineData(Kind.Int, Kind.Float)]
    [InlineData(Kind.Float, Kind.Int)]
    [InlineData(Kind.Float, Kind.String)]
    public void A_value_of_another_kind_reads_as_the_default(Kind written, Kind read)
    {
        // "42", 42 and 42.0 all look alike to a lax store; each must keep its own kind.
        switch (written)
        {
            case Kind.Int: Store.SetInt("k", 42); break;
            case Kind.Float: Store.SetFloat("k", 42f); break;
            case Kind.String: Store.SetString("k", "42"); break;
        }

        // The key counts as present whatever its kind, so a default from the read below means a
        // kind mismatch and not a missing key.
        Assert.True(Store.HasKey("k"));
        switch (read)
        {
            case Kind.Int: Assert.Equal(-1, Store.GetInt("k", -1)); break;
            case Kind.Float: Assert.Equal(-1f, Store.GetFloat("k", -1f)); break;
            case Kind.String: Assert.Equal("default", Store.GetString("k", "default")); break;
        }
    }
}

public sealed class InMemoryKeyValueStoreTests : KeyValueStoreContract
{
    /// <summary>
    /// The initializer runs once per instance, so each read of the property gives the same store;
    /// creating one on each read would lose the values.
    /// </summary>
    protected override IKeyValueStore Store { get; } = new InMemoryKeyValueStore();
}

public sealed class SqliteKeyValueStoreContractTests : KeyValueStoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SqliteKeyValueStore _store;

    public SqliteKeyValueStoreContractTests() => _store = SqliteKeyValueStore.Open(_folder.Path);

    protected override IKeyValueStore Store => _store;

    public void Dispose()
    {
        // The store must let go of its database file before the folder that holds it is disposed.
        _store.Dispose();
        _folder.Dispose();
    }
}

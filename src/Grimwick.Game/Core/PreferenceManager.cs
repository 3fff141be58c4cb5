using Grimwick.Engine.Storage;

namespace Grimwick.Game.Core;

/// <summary>
/// The static facade over the saved data: one pair of operations per setting. The store behind
/// it is handed over at start-up by <see cref="UseStore"/>.
/// </summary>
public static partial class PreferenceManager
{
    private static IKeyValueStore? _store;
    private static bool _labColliderChecked;

    /// <summary>The coin balance, kept equal to the saved one: change it only through <see cref="SetCurrentBalance"/>.</summary>
    public static int currentBalance { get; private set; }

    /// <summary>Scratch copy used while a stun-gun charge is spent.</summary>
    public static int stunCounter;

    /// <summary>The store itself, for the few keys that components read and write directly.</summary>
    public static IKeyValueStore Store =>
        _store ?? throw new InvalidOperationException(
            "PreferenceManager has no store yet: call PreferenceManager.UseStore at start-up.");

    /// <summary>
    /// Puts the facade over this store and starts its in-memory fields afresh, as on the first
    /// use in a process: the balance is loaded from the store.
    /// </summary>
    public static void UseStore(IKeyValueStore store)
    {
        _store = store;
        currentBalance = GetCurrentBalance();
        stunCounter = 2;
        _labColliderChecked = false;
    }

    public static void setLabColliderChecked(bool value) => _labColliderChecked = value;
    public static bool getLabColliderChecked() => _labColliderChecked;

    // Generic flags, used with "FirstTimeGiftPopUpShown" and "RevolvingChairTutorial".
    public static bool IsFunctionPerfomed(string functionName) => GetFunctionStatus(functionName) == 1;
    public static int GetFunctionStatus(string functionName) => Store.GetInt(functionName, 0);
    public static void SetFunctionPerformed(string functionName, int val) => Store.SetInt(functionName, val);

    private static int CurrentEpisodeInt(string prefix, int defaultValue) =>
        Store.GetInt(PreferenceKeys.ForEpisode(prefix, Constant.CurrEP), defaultValue);

    private static void SetCurrentEpisodeInt(string prefix, int value) =>
        Store.SetInt(PreferenceKeys.ForEpisode(prefix, Constant.CurrEP), value);

    private static bool IsOne(string key, int defaultValue) => Store.GetInt(key, defaultValue) == 1;
}

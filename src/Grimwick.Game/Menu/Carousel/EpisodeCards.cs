using Grimwick.Game.Core;

namespace Grimwick.Game.Menu;

/// <summary>
/// The four episode cards in the order the carousel shows them (Episode 1, 2, 3, 4), the stored
/// episode behind each (1, 4, 2, 3), and which are locked.
/// </summary>
public static class EpisodeCards
{
    public const int Count = 4;

    /// <summary>The stored episode of card k (1-based).</summary>
    public static int StoredEpisode(int card) => card switch { 1 => 1, 2 => 4, 3 => 2, 4 => 3, _ => throw new ArgumentOutOfRangeException(nameof(card)) };

    /// <summary>The "LastPlayedEP" value that brings card k to the front slot.</summary>
    public static int RotationFor(int card) => (1 - card + Count) % Count + 1;

    /// <summary>The slot (0..3) of card k at rotation i; slots 0 and 1 are the front two.</summary>
    public static int SlotOf(int card, int rotation) => ((rotation + card - 1) % Count + Count) % Count;

    /// <summary>Stored episodes 4 and 2 wait for an unlock; 1 and the downloadable 3 never lock.</summary>
    public static bool IsLocked(int card) => StoredEpisode(card) is 2 or 4 && !PreferenceManager.getEPUnlocked(StoredEpisode(card));
}

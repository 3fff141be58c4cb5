/*
 * Saves progress through PreferenceManager into a SQLite store, closes it, then opens the same
 * folder again and expects the same values. Each run points the game's statics at its own store
 * with GameStatics.Reset, which stands for a process restart because it also drops values held in
 * memory.
 */
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Core;

public sealed class PreferenceRestartTests : GameStateTest, IDisposable
{
    private readonly string _folder =
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-restart-{Guid.NewGuid():N}")).FullName;

    /// <summary>
    /// Runs after the test method, when both stores have been disposed and no longer hold files in
    /// the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Progress_saved_in_one_run_is_there_in_the_next()
    {
        // The block closes the first store before the second is opened on the same folder.
        using (var firstRun = SqliteKeyValueStore.Open(_folder))
        {
            GameStatics.Reset(firstRun);
            Constant.CurrEP = 4;
            PreferenceManager.SetCurrentBalance(345);
            PreferenceManager.setCurrentLevel(6);
            PreferenceManager.setLevelLockingIndex(7);
            PreferenceManager.setEPUnlocked(2);
            PreferenceManager.SetStunCounter(5);
            PreferenceManager.UpdateSpinCount(3);
            PreferenceManager.SetDailyRewardDataTime("05/09/2026 08:00:00");
            PreferenceManager.SetTeaserPropsProgress("[{\"Name\":\"Balloon\",\"index\":0,\"quantity\":2,\"price\":30}]");
        }

        using var secondRun = SqliteKeyValueStore.Open(_folder);
        GameStatics.Reset(secondRun);
        // Reset puts the episode back to 1, and the level keys carry the episode number, so 4 must
        // be chosen again.
        Constant.CurrEP = 4;

        Assert.Equal(345, PreferenceManager.currentBalance);
        Assert.Equal((6, 7), (PreferenceManager.getCurrentLevel(), PreferenceManager.getLevelLockingIndex()));
        Assert.True(PreferenceManager.getEPUnlocked(2));
        Assert.Equal(5, PreferenceManager.GetStunCounter());
        Assert.True(PreferenceManager.getStunGunTutorial());
        // 3 was given and 3 % 10 + 1 = 4 was stored.
        Assert.Equal(4, PreferenceManager.GetSpinCount());
        Assert.Equal("05/09/2026 08:00:00", PreferenceManager.GetDailyRewardDateTime());
        Assert.Equal("[{\"Name\":\"Balloon\",\"index\":0,\"quantity\":2,\"price\":30}]", PreferenceManager.GetTeaserPropsProgress());
    }
}

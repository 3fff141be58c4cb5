/*
 * Checks that progress survives a restart, using a real SQLite store in a temporary folder. A
 * first run wins level 1 and uses a door, then its store is closed; a second store is opened on
 * the same folder and the statics are reset onto it. What the assertions read must therefore have
 * come from disk.
 */
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;

namespace Grimwick.Game.Tests.Level;

public sealed class StoreRestartTests : LevelFixture
{
    /// <summary>
    /// The random part of the name keeps parallel or repeated runs out of each other's saves.
    /// </summary>
    private readonly string _saveFolder =
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-save-{Guid.NewGuid():N}")).FullName;

    /// <summary>
    /// The fixture is torn down first and the folder deleted last, when the test's own using
    /// statements have already closed both stores.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_saveFolder, recursive: true);
    }

    [Fact]
    public void A_won_first_level_with_its_door_tutorial_is_there_after_a_restart()
    {
        WriteTwoLevelEpisode();
        using (var firstRun = SqliteKeyValueStore.Open(_saveFolder))
        {
            GameStatics.Reset(firstRun);
            // Starts at 0, so the 1 read after the restart must have been written during play.
            PreferenceManager.setKeyTutorialValue(0);
            Constant.CurrLevel = 1;
            OpenGamePlay();
            Hud.showDoorOpenButton(World.CreateObject("Front").AddComponent<DoorManual>());
            Hud.DoorOpenPressed();
            Hud.ShowLevelWin();
            Host.RunFrames(10);
        }

        using var secondRun = SqliteKeyValueStore.Open(_saveFolder);
        GameStatics.Reset(secondRun);

        Assert.Equal(20, PreferenceManager.currentBalance);
        Assert.Equal(2, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(2, PreferenceManager.getCurrentLevel());
        Assert.Equal(1, PreferenceManager.getDoorUnlockTutorial());
        Assert.Equal(1, PreferenceManager.getKeyTutorialValue());
    }
}

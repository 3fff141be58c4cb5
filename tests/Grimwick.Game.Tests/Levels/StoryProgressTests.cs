using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>Winning episode 1's last level: the pay, the progress, and stored episode 4 opened once.</summary>
public class StoryProgressTests : GameFixture
{
    [Fact]
    public void Winning_the_last_level_of_episode_one_pays_records_it_and_unlocks_stored_episode_four_once()
    {
        PreferenceManager.setCurrentLevel(10);
        PreferenceManager.setLevelLockingIndex(10);
        Assert.False(PreferenceManager.getEPUnlocked(4));

        WinLevelTen();
        var win = World.FindObjectOfType<LevelComplete>()!;
        Assert.Equal(LevelComplete.LevelReward, PreferenceManager.currentBalance);
        Assert.Equal(11, PreferenceManager.getLevelLockingIndex());
        Assert.True(PreferenceManager.getEPUnlocked(4));
        Assert.Equal(LevelComplete.EpisodeUnlockedMessage, Toast.current!.Message);
        // The episode is complete: no "Next", and no note of levels still to come.
        Assert.False(win.nextButton!.ActiveSelf);
        Assert.False(win.moreLevelsComing!.ActiveSelf);
        // The unlock is of another episode: its own progress starts from its first level.
        Constant.CurrEP = 4;
        Assert.Equal(1, PreferenceManager.getLevelLockingIndex());
        Constant.CurrEP = 1;

        // A replay pays again, but the episode is already open: no second toast.
        StepSeconds(2);
        WinLevelTen();
        Assert.Equal(2 * LevelComplete.LevelReward, PreferenceManager.currentBalance);
        Assert.False(Toast.current!.IsShowing);
    }

    private void WinLevelTen()
    {
        PreferenceManager.setCurrentLevel(10);
        OpenStoryLevel(10);
        StepFrames(2);
        World.FindObjectOfType<HUD>()!.ShowLevelWin();
        StepFrames(10);
    }
}

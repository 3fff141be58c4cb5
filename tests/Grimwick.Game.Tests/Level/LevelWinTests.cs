/*
 * Checks what a won level does: stored progress, the coin reward, unlocks and the buttons of the
 * win screen. The constructor writes a two-level episode, PlayLevel opens one of its levels, and
 * Hud.ShowLevelWin starts the win. Preferences are stored before the level opens, and frames are
 * run afterwards so that the screen can do its work. Tests that need more levels write the scene
 * again, which replaces the first one.
 */
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Level;

public sealed class LevelWinTests : LevelFixture
{
    public LevelWinTests() => WriteTwoLevelEpisode();

    private void PlayLevel(int level)
    {
        Constant.CurrLevel = level;
        OpenGamePlay();
    }

    private string RewardText => Obj("HUD/LevelWinScreen/Reward/Amount").GetComponent<Text>()!.text;

    /// <summary>
    /// In the second and fourth rows the level won is one below the playable count, yet one pays 20
    /// and the other nothing. The stored marker differs too: in the fourth row it lags behind the
    /// level won, and the win brings it up to 3.
    /// </summary>
    [Theory]
    // level won, playable count stored, level marker stored -> playable count after, marker after, coins paid
    [InlineData(2, 2, 2, 3, 3, 20)]
    [InlineData(1, 2, 2, 2, 2, 20)]
    [InlineData(1, 1, 1, 2, 2, 20)]
    [InlineData(2, 3, 1, 3, 3, 0)]
    public void A_win_stores_progress_and_pays_the_level_reward(int level, int playable, int marker, int playableAfter, int markerAfter, int paid)
    {
        PreferenceManager.setLevelLockingIndex(playable);
        PreferenceManager.setCurrentLevel(marker);
        // Starting from 100 shows that the reward is added to the balance and does not replace it.
        PreferenceManager.SetCurrentBalance(100);
        PlayLevel(level);

        Hud.ShowLevelWin();
        Host.RunFrames(10);

        Assert.Equal(playableAfter, PreferenceManager.getLevelLockingIndex());
        Assert.Equal(markerAfter, PreferenceManager.getCurrentLevel());
        Assert.Equal(100 + paid, PreferenceManager.GetCurrentBalance());
        // Holds the playable count from before the win, even when the win raises the stored one.
        Assert.Equal(playable, Constant.levelValue);
    }

    [Fact]
    public void Two_wins_in_one_frame_open_the_screen_once_and_pay_once()
    {
        var wins = 0;
        void Count() => wins++;
        GameOutcome.Won += Count;
        try
        {
            PlayLevel(1);
            Hud.ShowLevelWin();
            // The second win comes by way of the manager with no frame in between, so both routes
            // must share one guard.
            Manager.ShowLevelWin();
            Host.RunFrames(10);
        }
        finally
        {
            // The event is static, so the handler is removed even if an assertion or the scene
            // throws; otherwise it would outlive the test.
            GameOutcome.Won -= Count;
        }

        Assert.Equal(1, wins);
        Assert.Equal(LevelComplete.LevelReward, PreferenceManager.GetCurrentBalance());
        Assert.True(Obj("HUD/LevelWinScreen").ActiveSelf);
        Assert.False(Obj("HUD/HUDItems").ActiveSelf);
        Assert.False(Obj("Teacher").ActiveSelf);
    }

    [Fact]
    public void The_reward_counts_up_by_three_a_frame_and_ends_on_exactly_twenty()
    {
        PlayLevel(1);
        Hud.ShowLevelWin();
        // Read before any frame has run, which is why the list starts with "0".
        var shown = new List<string> { RewardText };
        for (var frame = 0; frame < 10; frame++)
        {
            Host.RunFrame();
            // Only changes are recorded, so the frames after the end add nothing. Six steps of 3
            // reach 18, and the seventh is cut from 21 to 20.
            if (shown.Count == 0 || shown[^1] != RewardText) shown.Add(RewardText);
        }

        Assert.Equal(["0", "3", "6", "9", "12", "15", "18", "20"], shown);
    }

    [Fact]
    public void A_level_whose_rules_unlock_an_episode_unlocks_it_with_its_toast()
    {
        WriteLevel("L", System.Numerics.Vector3.Zero, 0, System.Numerics.Vector3.One, 0);
        WriteLevel("Unlocking", System.Numerics.Vector3.Zero, 0, System.Numerics.Vector3.One, 0, rules: """{ "unlocksEpisode": 4 }""");
        // Nine plain levels put the unlocking one at number 10, with another after it so that it
        // is not the last.
        WriteGamePlay([.. Enumerable.Repeat("L", 9), "Unlocking", "L"]);
        PlayLevel(10);
        Hud.ShowLevelWin();
        Host.RunFrame();

        Assert.True(PreferenceManager.getEPUnlocked(4));
        Assert.Equal(LevelComplete.EpisodeUnlockedMessage, Toast.current!.Message);
        Assert.True(Toast.current.IsShowing);

        Host.StepSeconds(2);
        Assert.False(Toast.current.IsShowing);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_online_mode_opens_once_five_levels_are_playable(int wonLevel, bool opened)
    {
        WriteLevel("L", System.Numerics.Vector3.Zero, 0, System.Numerics.Vector3.One, 0);
        WriteGamePlay(["L", "L", "L", "L", "L"]);
        // The count equals the level about to be won, so the win raises it by one: 3 becomes 4,
        // which is too few, and 4 becomes 5, which opens the mode.
        PreferenceManager.setLevelLockingIndex(wonLevel);
        PlayLevel(wonLevel);
        Hud.ShowLevelWin();
        Host.RunFrame();

        Assert.Equal(opened, PreferenceManager.GetMultiplayerUnlocked());
    }

    [Fact]
    public void Next_moves_on_to_the_following_level_and_loads_it_after_the_continue_button()
    {
        PlayLevel(1);
        Hud.ShowLevelWin();
        Host.RunFrame();
        Assert.True(Obj("HUD/LevelWinScreen/NextButton").ActiveSelf);

        Click("HUD/LevelWinScreen/NextButton");
        // Next only moves the number on and brings up the continue button; the load starts with
        // that second click and is done within 2.1 s.
        Assert.Equal(2, Constant.CurrLevel);
        Assert.True(Obj("HUD/LevelWinScreen/ContinueButton").ActiveSelf);

        Click("HUD/LevelWinScreen/ContinueButton");
        Host.StepSeconds(2.1);
        Assert.Equal("E1L2", Spawner.currentLevelObject!.Object.Name);
    }

    [Fact]
    public void After_the_last_authored_level_next_gives_way_to_more_levels_coming_and_home()
    {
        PlayLevel(2);
        Hud.ShowLevelWin();
        Host.RunFrame();

        Assert.False(Obj("HUD/LevelWinScreen/NextButton").ActiveSelf);
        Assert.True(Obj("HUD/LevelWinScreen/MoreLevels").ActiveSelf);
        Assert.True(Obj("HUD/LevelWinScreen/HomeButton").ActiveSelf);

        // Called directly because the button is hidden, to check that the handler itself does not
        // go past the last level.
        Obj("HUD/LevelWinScreen").GetComponent<LevelComplete>()!.OnNextPressed();
        Assert.Equal(2, Constant.CurrLevel);

        Click("HUD/LevelWinScreen/HomeButton");
        Host.StepSeconds(2.1);
        Assert.Equal(Constant.SCENE.MAIN_MENU, World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Retry_after_a_win_replays_the_level_just_won()
    {
        PlayLevel(1);
        Hud.ShowLevelWin();
        Host.RunFrame();

        Click("HUD/LevelWinScreen/RetryButton");
        // The request is visible until the scene loads again; the spawner then uses it up, which
        // is why it ends at 0.
        Assert.Equal(1, Constant.ReplayLevel);
        Host.StepSeconds(2.1);

        Assert.Equal("E1L1", Spawner.currentLevelObject!.Object.Name);
        Assert.Equal((1, 0), (Constant.CurrLevel, Constant.ReplayLevel));
    }

    [Fact]
    public void The_video_offer_with_no_video_ready_says_so_and_pays_nothing()
    {
        PlayLevel(1);
        Hud.ShowLevelWin();
        // Lets the reward finish counting, so any extra coins from the offer would show in the
        // balance.
        Host.RunFrames(10);

        // The fixture installs an ad network that has no video, so the click must end in the
        // message.
        Click("HUD/LevelWinScreen/FreeCoinButton");

        Assert.Equal(HUD.NoVideoMessage, Toast.current!.Message);
        Assert.Equal(LevelComplete.LevelReward, PreferenceManager.GetCurrentBalance());
    }
}

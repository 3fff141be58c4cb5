/*
 * Pins down the saved settings: their defaults on an empty store, the key names they are written
 * under, and the cases where a getter or setter overrides the value it is given. Each test gets an
 * empty in-memory store from the base class and goes through PreferenceManager, often reading the
 * raw key from Store as well to tell a stored value from a computed one. Several results also
 * depend on the current episode and game type, which are statics that a test sets before reading.
 */
using System.Globalization;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Game.Tests.Core;

public sealed class PreferenceManagerTests : GameStateTest
{
    /// <summary>
    /// Rows hold delegates rather than values, because the test data is built before the test's
    /// constructor has reset the statics. The read must happen inside the test body, over the empty
    /// store.
    /// </summary>
    public static TheoryData<string, Func<object>, object> FreshInstallation => new()
    {
        { "coin balance", () => PreferenceManager.GetCurrentBalance(), 0 },
        { "cached coin balance", () => PreferenceManager.currentBalance, 0 },
        { "stun charges", () => PreferenceManager.GetStunCounter(), 2 },
        { "stealth charges", () => PreferenceManager.GetInvisibleCounter(), 100 },
        { "level marker", () => PreferenceManager.getCurrentLevel(), 1 },
        { "level marker of episode 1", () => PreferenceManager.getCurrentLevelEp1(), 1 },
        { "playable levels", () => PreferenceManager.getLevelLockingIndex(), 1 },
        { "episode 4 unlocked", () => PreferenceManager.getEPUnlocked(4), false },
        { "episode 2 unlocked", () => PreferenceManager.getEPUnlocked(2), false },
        { "last played episode", () => PreferenceManager.getLastPlayedEP(), 1 },
        { "online mode unlocked", () => PreferenceManager.GetMultiplayerUnlocked(), false },
        { "episode 3 downloaded", () => PreferenceManager.GetEP3Downloaded(), false },
        { "online matches played", () => PreferenceManager.getPlayedMultiplayer(), 0 },
        { "free coins received", () => PreferenceManager.getFreeCoinsReceived(), false },
        { "walk-forward tutorial", () => PreferenceManager.getForwardTutorialValue(), 0 },
        { "key tutorial", () => PreferenceManager.getKeyTutorialValue(), 1 },
        { "door tutorial in episode 1", () => PreferenceManager.getDoorUnlockTutorial(), 0 },
        { "stun-gun tutorial in episode 1", () => PreferenceManager.getStunGunTutorial(), false },
        { "collection tutorial", () => PreferenceManager.getCollectTutorial(), 0 },
        { "rated", () => PreferenceManager.getHasRated(), false },
        { "introduction pending", () => PreferenceManager.GetIsGamePlayedFirstTime(), true },
        { "teaser mode not yet entered", () => PreferenceManager.GetTeaserModeFirstEntry(), true },
        { "gift pop-up status", () => PreferenceManager.GetFunctionStatus(PreferenceKeys.FirstTimeGiftPopUpShown), 0 },
        { "chair tutorial shown", () => PreferenceManager.IsFunctionPerfomed(PreferenceKeys.RevolvingChairTutorial), false },
        { "consent asked", () => PreferenceManager.GetIsPrivacyPolicyShown(), false },
        { "consent given", () => PreferenceManager.GetIsPrivacyPolicyAccepted(), true },
        { "last daily gift", () => PreferenceManager.GetDailyRewardDateTime(), "Now" },
        { "next daily gift", () => PreferenceManager.GetLatestDailyRewardIndex(), 0 },
        { "early gift with video", () => PreferenceManager.GetNextDayRewardWithVideo(), 0 },
        { "wheel's free spin unused", () => PreferenceManager.GetSpinCount(), -1 },
        { "teaser prop stock", () => PreferenceManager.GetTeaserPropsProgress(), "" },
    };

    [Theory]
    [MemberData(nameof(FreshInstallation))]
    public void A_fresh_installation_starts_from_the_defaults(string setting, Func<object> read, object expected)
    {
        var actual = read();
        // Equals on boxed values also compares the type, so an expected 0 would not match false or
        // a long zero.
        Assert.True(expected.Equals(actual), $"{setting}: expected {expected}, got {actual}");
    }

    [Fact]
    public void Level_keys_follow_the_current_episode_and_leave_the_others_alone()
    {
        // The current episode becomes the suffix of the key: with 2, the level goes to "Level2"
        // and the lock index to "LevelLocked2".
        Constant.CurrEP = 2;
        PreferenceManager.setCurrentLevel(3);
        PreferenceManager.setLevelLockingIndex(4);

        Assert.Equal(3, Store.GetInt("Level2", 0));
        Assert.Equal(4, Store.GetInt("LevelLocked2", 0));
        // Nothing was written for episode 1, so the 1 read on the next line is the default and not
        // a stored value.
        Assert.False(Store.HasKey("Level1"));
        Assert.Equal(1, PreferenceManager.getCurrentLevelEp1());

        // Going to episode 1 and back shows that the getters choose their key at each call: (1, 1)
        // first, then the stored (3, 4) again.
        Constant.CurrEP = 1;
        Assert.Equal((1, 1), (PreferenceManager.getCurrentLevel(), PreferenceManager.getLevelLockingIndex()));
        Constant.CurrEP = 2;
        Assert.Equal((3, 4), (PreferenceManager.getCurrentLevel(), PreferenceManager.getLevelLockingIndex()));
    }

    [Fact]
    public void Episode_unlocks_go_by_the_episode_given_not_the_current_one()
    {
        // The current episode is 1 while 4 is unlocked, so a key built from the current episode
        // would show up as "InAppLevels1".
        Constant.CurrEP = 1;
        PreferenceManager.setEPUnlocked(4);

        Assert.Equal(1, Store.GetInt("InAppLevels4", 0));
        Assert.True(PreferenceManager.getEPUnlocked(4));
        Assert.False(PreferenceManager.getEPUnlocked(1));
    }

    [Fact]
    public void Setting_the_stun_charges_also_marks_the_stun_gun_tutorial_seen()
    {
        // Zero is a real stored count here: it must not be read as missing and turned into the
        // default of 2.
        PreferenceManager.SetStunCounter(0);

        Assert.Equal(0, PreferenceManager.GetStunCounter());
        Assert.Equal(1, Store.GetInt("StunGun_TUTORIAL", 0));
        // The reset left episode 1 and no game type, where the getter has no override, so this
        // true comes from the stored 1.
        Assert.True(PreferenceManager.getStunGunTutorial());
    }

    /// <summary>
    /// The stored number is fixed per setter, so callers cannot undo an unlock by passing 0. The
    /// introduction flag works the other way round: its setter stores 0, which means the
    /// introduction is no longer pending.
    /// </summary>
    public static TheoryData<string, Action, string, int> SettersThatIgnoreTheirArgument => new()
    {
        { "unlock online mode with 7", () => PreferenceManager.SetMultiplayerUnlocked(7), "Multiplayer", 1 },
        { "unlock online mode with 0", () => PreferenceManager.SetMultiplayerUnlocked(0), "Multiplayer", 1 },
        { "mark episode 3 downloaded with 0", () => PreferenceManager.SetEP3Downloaded(0), "SetEP3Downloaded", 1 },
        { "mark introduction shown with 1", () => PreferenceManager.SetIsGamePlayedFirstTime(1), "is_Game_Played_First_Time", 0 },
    };

    [Theory]
    [MemberData(nameof(SettersThatIgnoreTheirArgument))]
    public void Some_setters_store_a_fixed_value_whatever_they_are_given(string call, Action set, string key, int stored)
    {
        set();

        // The fallback of -1 tells a missing key from a stored 0, which the introduction row
        // needs.
        Assert.True(Store.GetInt(key, -1) == stored, $"{call}: {key} holds {Store.GetInt(key, -1)}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Bot_tutorials_always_count_as_played_whatever_is_stored(int stored)
    {
        // The setter does write the given number, but the getter answers 3 for both 0 and 10, so
        // the stored value has no effect on what callers see.
        PreferenceManager.setIsTutorialLevelsWithBot(stored);

        Assert.Equal(stored, Store.GetInt("TutorialLevelsWithBot", -1));
        Assert.Equal(3, PreferenceManager.getIsTutorialLevelsWithBot());
    }

    /// <summary>
    /// Nothing is stored in these cases, so each 1 comes from an override: episode 3, episode 4, or
    /// an online match even in episode 1. Episodes 1 and 2 offline fall through to the default 0.
    /// </summary>
    [Theory]
    [InlineData(1, gType.single, 0)]
    [InlineData(2, gType.single, 0)]
    [InlineData(3, gType.single, 1)]
    [InlineData(4, gType.none, 1)]
    [InlineData(1, gType.multi, 1)]
    public void The_door_tutorial_counts_as_done_in_episodes_3_and_4_and_online_on_a_fresh_installation(
        int episode, gType gameType, int expected)
    {
        Constant.CurrEP = episode;
        CentralVariables.GAME_TYPE = gameType;

        Assert.Equal(expected, PreferenceManager.getDoorUnlockTutorial());
    }

    [Fact]
    public void The_stored_door_tutorial_counts_where_it_is_not_overridden()
    {
        // The reset left episode 1 and no game type, so no override applies and the stored 1 is
        // returned.
        PreferenceManager.setDoorUnlockTutorial(1);
        Assert.Equal(1, PreferenceManager.getDoorUnlockTutorial());

        // With 0 stored, episode 4 still answers 1: the override wins over the store.
        PreferenceManager.setDoorUnlockTutorial(0);
        Constant.CurrEP = 4;
        Assert.Equal(1, PreferenceManager.getDoorUnlockTutorial());
    }

    /// <summary>
    /// Unlike the door tutorial, episode 4 is not overridden here; only episode 3 and online play
    /// count as seen without a stored flag.
    /// </summary>
    [Theory]
    [InlineData(1, gType.single, false)]
    [InlineData(4, gType.single, false)]
    [InlineData(3, gType.single, true)]
    [InlineData(2, gType.multi, true)]
    public void The_stun_gun_tutorial_counts_as_seen_in_episode_3_and_online(int episode, gType gameType, bool expected)
    {
        Constant.CurrEP = episode;
        CentralVariables.GAME_TYPE = gameType;

        Assert.Equal(expected, PreferenceManager.getStunGunTutorial());
    }

    /// <summary>
    /// The stored value is given % 10 + 1, so for counts from zero up it stays between 1 and 10.
    /// For example 9 gives 10, 10 wraps to 1, and 23 gives 3 + 1 = 4. None of these collides with
    /// the -1 that marks an unused free spin.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(9, 10)]
    [InlineData(10, 1)]
    [InlineData(19, 10)]
    [InlineData(23, 4)]
    public void The_spin_count_stores_the_remainder_by_ten_plus_one(int given, int stored)
    {
        PreferenceManager.UpdateSpinCount(given);

        Assert.Equal(stored, PreferenceManager.GetSpinCount());
    }

    [Fact]
    public void The_balance_cache_is_loaded_from_the_store_and_follows_every_change()
    {
        var store = new InMemoryKeyValueStore();
        // The store is filled before Reset hands it to the game, so the 120 read below can only
        // have come from it.
        store.SetInt("CURRENTBALANCE", 120);
        GameStatics.Reset(store);
        Assert.Equal(120, PreferenceManager.currentBalance);

        // Taking the fee from 120 must leave 70, which also pins MultiplayerFees at 50. The cache
        // and the store are checked apart, since a setter that updated just one of them would let
        // them drift.
        PreferenceManager.SetCurrentBalance(PreferenceManager.currentBalance - Constant.MultiplayerFees);

        Assert.Equal(70, PreferenceManager.currentBalance);
        Assert.Equal(70, store.GetInt("CURRENTBALANCE", 0));
    }

    [Fact]
    public void Each_started_online_match_adds_one_to_the_count()
    {
        // The setter takes no count: it reads the stored one and adds one, so two calls lead from
        // 0 to 2.
        PreferenceManager.setPlayedMultiplayer();
        PreferenceManager.setPlayedMultiplayer();

        Assert.Equal(2, PreferenceManager.getPlayedMultiplayer());
    }

    [Fact]
    public void The_unstored_date_reads_as_the_current_local_time()
    {
        // The second of slack on each side allows for text that carries no fractions of a second.
        // Parsing with the invariant culture means the getter's format must not depend on the
        // machine's regional settings.
        var before = DateTime.Now.AddSeconds(-1);
        var read = DateTime.Parse(PreferenceManager.GetDateTime(), CultureInfo.InvariantCulture);
        var after = DateTime.Now.AddSeconds(1);

        Assert.InRange(read, before, after);
    }
}

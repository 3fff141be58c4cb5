using PK = Grimwick.Game.Core.PreferenceKeys;

namespace Grimwick.Game.Core;

// Progress and economy.
public static partial class PreferenceManager
{
    /// <summary>What every question about played bot tutorials is answered with: they count as played.</summary>
    private const int TutorialLevelsWithBotAnswer = 3;

    public static int GetCurrentBalance() => Store.GetInt(PK.CurrentBalance, 0);

    public static void SetCurrentBalance(int value)
    {
        currentBalance = value;
        Store.SetInt(PK.CurrentBalance, value);
    }

    public static int getCurrentLevel() => CurrentEpisodeInt(PK.LevelPrefix, 1);
    public static void setCurrentLevel(int level) => SetCurrentEpisodeInt(PK.LevelPrefix, level);
    public static int getCurrentLevelEp1() => Store.GetInt(PK.ForEpisode(PK.LevelPrefix, 1), 1);

    public static int getLevelLockingIndex() => CurrentEpisodeInt(PK.LevelLockedPrefix, 1);
    public static void setLevelLockingIndex(int value) => SetCurrentEpisodeInt(PK.LevelLockedPrefix, value);

    public static bool getEPUnlocked(int EP) => IsOne(PK.ForEpisode(PK.InAppLevelsPrefix, EP), 0);
    public static void setEPUnlocked(int EP) => Store.SetInt(PK.ForEpisode(PK.InAppLevelsPrefix, EP), 1);

    public static int getLastPlayedEP() => Store.GetInt(PK.LastPlayedEP, 1);
    public static void setLastPlayedEP(int ep) => Store.SetInt(PK.LastPlayedEP, ep);

    public static bool GetMultiplayerUnlocked() => IsOne(PK.Multiplayer, 0);
    /// <summary>Unlocks the online mode; the argument is ignored.</summary>
    public static void SetMultiplayerUnlocked(int val) => Store.SetInt(PK.Multiplayer, 1);

    public static bool GetEP3Downloaded() => IsOne(PK.EP3Downloaded, 0);
    /// <summary>Marks episode 3's content as downloaded; the argument is ignored.</summary>
    public static void SetEP3Downloaded(int val) => Store.SetInt(PK.EP3Downloaded, 1);

    public static int GetStunCounter() => Store.GetInt(PK.StunCounter, 2);

    /// <summary>Stores the stun-gun charges; having charges set also counts the stun-gun tutorial as seen.</summary>
    public static void SetStunCounter(int val)
    {
        setStunGunTutorial();
        Store.SetInt(PK.StunCounter, val);
    }

    public static int GetInvisibleCounter() => Store.GetInt(PK.InvisibleCounter, 100);
    public static void SetInvisibleCounter(int val) => Store.SetInt(PK.InvisibleCounter, val);

    public static int getPlayedMultiplayer() => Store.GetInt(PK.HasPlayedMultiplayer, 0);
    public static void setPlayedMultiplayer() => Store.SetInt(PK.HasPlayedMultiplayer, getPlayedMultiplayer() + 1);

    public static void setIsTutorialLevelsWithBot(int value) => Store.SetInt(PK.TutorialLevelsWithBot, value);
    /// <summary>Does not read the store: the bot tutorials always count as played.</summary>
    public static int getIsTutorialLevelsWithBot() => TutorialLevelsWithBotAnswer;

    public static bool getFreeCoinsReceived() => IsOne(PK.FreeCoinsReceived, 0);
    public static void setFreeCoinsReceived(int pValue) => Store.SetInt(PK.FreeCoinsReceived, pValue);
}

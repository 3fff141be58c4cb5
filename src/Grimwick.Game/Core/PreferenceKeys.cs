namespace Grimwick.Game.Core;

/// <summary>
/// Every key the game saves under. Most are used only by <see cref="PreferenceManager"/>; the
/// ones marked "direct" are read or written straight through <see cref="PreferenceManager.Store"/>.
/// </summary>
public static class PreferenceKeys
{
    // Progress and economy.
    public const string CurrentBalance = "CURRENTBALANCE";
    public const string LevelPrefix = "Level";
    public const string LevelLockedPrefix = "LevelLocked";
    public const string InAppLevelsPrefix = "InAppLevels";
    public const string Unlock2 = "Unlock_2"; // direct
    public const string Unlock3 = "Unlock_3"; // direct
    public const string LastPlayedEP = "LastPlayedEP";
    public const string Multiplayer = "Multiplayer";
    public const string EP3Downloaded = "SetEP3Downloaded";
    public const string StunCounter = "STUNCOUNTER";
    public const string InvisibleCounter = "INVISIBLECOUNTER";
    public const string HasPlayedMultiplayer = "HAS_PLAYED_MULTIPLAYER";

    /// <summary>The room server's "HOST:PORT" for the online mode; empty for the one on this machine.</summary>
    public const string RoomServer = "RoomServer";

    /// <summary>The content server's address ("http://127.0.0.1:5056/") for downloaded episodes; empty for the one on this machine.</summary>
    public const string ContentServer = "ContentServer"; // direct

    /// <summary>The stored keys of a downloaded pack: its manifest's address and its installed version.</summary>
    public static string PackLink(string bundle) => bundle + "_link"; // direct
    public static string PackVersion(string bundle) => bundle + "_update_version"; // direct
    public const string TutorialLevelsWithBot = "TutorialLevelsWithBot";
    public const string FreeCoinsReceived = "FREECOINS_RECEIVED";
    public const string GuestName = "GuestName"; // direct

    // Tutorials and prompts.
    public const string ForwardTutorial = "ForwardTutorial";
    public const string KeyTutorial = "KEYTUTORIAL";
    public const string DoorUnlock = "DOORUNLOCK";
    public const string StunGunTutorial = "StunGun_TUTORIAL";
    public const string CollectTutorial = "CollectTutorial";
    public const string HasRated = "HAS_RATED";
    public const string IsGamePlayedFirstTime = "is_Game_Played_First_Time";
    public const string TeaserModeFirstEntry = "TeaserModeFirstEntry";
    public const string FirstTimeGiftPopUpShown = "FirstTimeGiftPopUpShown";
    public const string RevolvingChairTutorial = "RevolvingChairTutorial";
    public const string TeaserHandedOverToStory = "di_yi"; // direct
    public const string IsPrivacyPolicyShown = "is_privacy_policy_shown";
    public const string IsPrivacyPolicyAccept = "is_privacy_policy_accept";

    // Timed rewards and the teaser mode.
    public const string DailyReward = "DailyReward";
    public const string DailyRewardIndex = "DailyRewardIndex";
    public const string NextDayRewardWithVideo = "NextDayRewardWithVideo";
    public const string DateAndTime = "DateTime";
    public const string SpinCount = "SpinCount";
    public const string TeaserProgress = "TeaserProgress";

    /// <summary>A per-episode key: the prefix followed by the episode number in plain decimal.</summary>
    public static string ForEpisode(string prefix, int episode) => prefix + episode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The saved version of a downloadable content package (direct).</summary>
    public static string UpdateVersion(string packageName) => packageName + "_update_version";

    /// <summary>The saved address of a downloadable content package (direct).</summary>
    public static string Link(string packageName) => packageName + "_link";
}

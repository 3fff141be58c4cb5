using PK = Grimwick.Game.Core.PreferenceKeys;

namespace Grimwick.Game.Core;

// Tutorials and prompts.
public static partial class PreferenceManager
{
    public static int getForwardTutorialValue() => Store.GetInt(PK.ForwardTutorial, 0);
    public static void setForwardTutorialValue(int value) => Store.SetInt(PK.ForwardTutorial, value);

    /// <summary>
    /// Defaults to 1, unlike the forward tutorial, so a fresh save answers 1 until something else
    /// is stored.
    /// </summary>
    public static int getKeyTutorialValue() => Store.GetInt(PK.KeyTutorial, 1);
    public static void setKeyTutorialValue(int value) => Store.SetInt(PK.KeyTutorial, value);

    /// <summary>Counts as done in online games and in episodes 3 and 4, whatever is stored.</summary>
    public static int getDoorUnlockTutorial() =>
        CentralVariables.GAME_TYPE == gType.multi || Constant.CurrEP is 3 or 4
            ? 1
            : Store.GetInt(PK.DoorUnlock, 0);

    /// <summary>
    /// The value is saved in any mode, but the getter keeps answering 1 in online games and
    /// episodes 3 and 4, even after 0 is stored here.
    /// </summary>
    public static void setDoorUnlockTutorial(int value) => Store.SetInt(PK.DoorUnlock, value);

    /// <summary>Counts as seen in online games and in episode 3, whatever is stored.</summary>
    public static bool getStunGunTutorial() =>
        CentralVariables.GAME_TYPE == gType.multi || Constant.CurrEP == 3 || IsOne(PK.StunGunTutorial, 0);

    public static void setStunGunTutorial() => Store.SetInt(PK.StunGunTutorial, 1);

    public static int getCollectTutorial() => Store.GetInt(PK.CollectTutorial, 0);

    /// <summary>The first level's pick-up and look-around lesson was done: it is not given again.</summary>
    public static void setCollectTutorial() => Store.SetInt(PK.CollectTutorial, 1);

    public static bool getHasRated() => IsOne(PK.HasRated, 0);
    public static void setHasRated() => Store.SetInt(PK.HasRated, 1);

    /// <summary>
    /// A missing key counts as 1, so a new save answers true until the setter writes 0.
    /// </summary>
    public static bool GetIsGamePlayedFirstTime() => IsOne(PK.IsGamePlayedFirstTime, 1);
    /// <summary>Marks the story introduction as shown; the argument is ignored.</summary>
    public static void SetIsGamePlayedFirstTime(int val) => Store.SetInt(PK.IsGamePlayedFirstTime, 0);

    public static bool GetTeaserModeFirstEntry() => IsOne(PK.TeaserModeFirstEntry, 1);
    public static void SetTeaserModeFirstEntry(int val) => Store.SetInt(PK.TeaserModeFirstEntry, val);

    public static bool GetIsPrivacyPolicyShown() => IsOne(PK.IsPrivacyPolicyShown, 0);
    public static void SetIsPrivacyPolicyShown(int val) => Store.SetInt(PK.IsPrivacyPolicyShown, val);

    /// <summary>
    /// Reads true before any answer is saved, so it can't tell consent from no answer;
    /// GetIsPrivacyPolicyShown, false by default, is stored separately.
    /// </summary>
    public static bool GetIsPrivacyPolicyAccepted() => IsOne(PK.IsPrivacyPolicyAccept, 1);
    public static void SetIsPrivacyPolicyAccepted(int val) => Store.SetInt(PK.IsPrivacyPolicyAccept, val);
}

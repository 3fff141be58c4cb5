using System.Diagnostics.CodeAnalysis;

namespace Grimwick.Game.Core;

/// <summary>
/// Cross-scene run-time state: the current episode and level, the replay request, small
/// counters, online rewards and gift-box placement. Not saved; lives as long as the process.
/// </summary>
public static partial class Constant
{
    public const int MultiplayerFees = 50;
    public const int TeaserModeFees = 100;
    public const int SilverBoxId = 1;
    public const int GoldBoxId = 2;
    public const int PlatinumBoxId = 3;
    public const string EnterTeaserModeByRad = "EnterTeaserModeByRad";
    public const string EnterTeaserModeByCoins = "EnterTeaserModeByCoins";

    public static int CurrEP;
    public static int CurrLevel;
    public static int ReplayLevel;
    public static int levelValue;
    public static int HintCount;
    public static int objectsCounter;
    public static bool isCinematicEnd;
    public static string Prefix;
    public static string teaserModeEnterance;
    public static bool ShouldInitializeGA;
    public static int MultiplayerWinRewardForTeacher;
    public static int MultiplayerWinRewardForTheif;
    public static int[] GiftBoxLocationIndex;
    public static int GiftBoxLocationIndexForTutorialLevel1;

    /// <summary>Set once the thief has taken a gift box in the current match; the theft happens once.</summary>
    public static bool IsGiftBoxAlreadyCollected;

    static Constant() => Reset();

    /// <summary>
    /// Reports an analytics milestone ("MainMenu:Episode1"). Goes to the attached design-event
    /// sink, if any; the game never depends on it.
    /// </summary>
    public static void LogDesignEvent(string eventName) => DesignEvents.Sink?.Record(eventName);

    /// <summary>Puts every field back to the value a fresh process starts with.</summary>
    [MemberNotNull(nameof(Prefix), nameof(teaserModeEnterance), nameof(GiftBoxLocationIndex))]
    internal static void Reset()
    {
        CurrEP = 1;
        CurrLevel = 0;
        ReplayLevel = 0;
        levelValue = 1;
        HintCount = 0;
        objectsCounter = 0;
        isCinematicEnd = false;
        Prefix = "";
        teaserModeEnterance = "";
        ShouldInitializeGA = false;
        MultiplayerWinRewardForTeacher = 70;
        MultiplayerWinRewardForTheif = 100;
        GiftBoxLocationIndex = [-1, -1, -1];
        GiftBoxLocationIndexForTutorialLevel1 = -1;
        IsGiftBoxAlreadyCollected = false;
    }
}

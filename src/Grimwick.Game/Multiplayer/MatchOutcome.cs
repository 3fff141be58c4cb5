using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>Announces the end of each online match as the local player saw it, for the app's report line.</summary>
public static class MatchOutcome
{
    public static event Action<Mission_State>? Ended;
    public static event Action<double, bool>? Found;

    internal static void ReportEnded(Mission_State state) => Ended?.Invoke(state);

    /// <summary>Seconds from the start of matchmaking to the match being found; true for the bot.</summary>
    internal static void ReportFound(double seconds, bool bot) => Found?.Invoke(seconds, bot);

    /// <summary>The word the headless run prints for an end state.</summary>
    public static string Word(Mission_State state) => state switch
    {
        Mission_State.Escaped => "ESCAPED",
        Mission_State.Caught => "CAUGHT",
        Mission_State.TimeUp => "TIME_UP",
        Mission_State.Left => "OPPONENT_LEFT",
        _ => state.ToString().ToUpperInvariant(),
    };
}

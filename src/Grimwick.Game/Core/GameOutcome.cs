namespace Grimwick.Game.Core;

/// <summary>
/// How the level in play ended, for whoever runs the game (the headless runner prints it).
/// Raised once when the win screen opens and each time the fail screen opens.
/// </summary>
public static class GameOutcome
{
    public static event Action? Won;
    public static event Action? Failed;

    internal static void ReportWon() => Won?.Invoke();
    internal static void ReportFailed() => Failed?.Invoke();
}

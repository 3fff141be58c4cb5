namespace Grimwick.Game.Multiplayer;

/// <summary>How the app was told to play online matches: a shorter clock for scripted runs, and a fixed seed for the draws when given.</summary>
public sealed record MatchSettings(int MatchSeconds, int? Seed = null);

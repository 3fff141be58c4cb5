namespace Grimwick.Game.Services;

/// <summary>One request the simulated network received, as an outside network would see it.</summary>
public sealed record AdRequest(string Kind, string Tag, bool Personalised);

namespace Grimwick.Engine.Animation.Clips;

/// <summary>A moment in a clip that calls the handler of that name on the character's components, with an optional argument.</summary>
public sealed record ClipEvent(float Time, string Handler, object? Argument);

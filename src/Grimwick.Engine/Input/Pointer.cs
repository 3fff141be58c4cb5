using System.Numerics;

namespace Grimwick.Engine.Input;

/// <summary>
/// The mouse (id <see cref="InputState.MouseId"/>) or one finger this frame, in reference units.
/// A finger stays listed for the frame it lifts in, with <see cref="Released"/> set.
/// </summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, bool Held, bool Pressed, bool Released);

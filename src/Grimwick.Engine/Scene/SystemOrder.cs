namespace Grimwick.Engine.Scene;

/// <summary>
/// Where the engine's own systems stand within the phase they share (after Update): agents move
/// first, then the animators pose the characters where they now stand, then tweens have the last
/// word on the transforms they drive.
/// </summary>
public static class SystemOrder
{
    public const int Navigation = 100;
    public const int Animation = 200;
    public const int Tweens = 300;
}

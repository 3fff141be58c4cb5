using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Services;

/// <summary>
/// Holds the game still under a full-screen panel (an advert, the privacy question): game time,
/// sound and the keys, gamepad and mouse-look stop while at least one hold is taken. The hold
/// sits on top of the game's own time scale and sound pause rather than overwriting them, so a
/// pause asked for under an advert (the pause button asks for one) is still there after it.
/// </summary>
public sealed class FullScreenHold
{
    private readonly World _world;
    private int _holds;

    private FullScreenHold(World world) => _world = world;

    public static FullScreenHold For(World world) => world.GetService(static w => new FullScreenHold(w));

    public bool IsHeld => _holds > 0;

    public void Take()
    {
        if (_holds++ == 0) Set(true);
    }

    public void Release()
    {
        if (_holds > 0 && --_holds == 0) Set(false);
    }

    private void Set(bool held)
    {
        _world.Clock.Held = held;
        AudioSystem.For(_world).Held = held;
        _world.Input.Muted = held;
    }
}

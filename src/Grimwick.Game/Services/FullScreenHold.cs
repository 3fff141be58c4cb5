using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Services;

/// <summary>
/// Holds the game still under a full-screen panel (an advert, the privacy question): game time,
/// sound and the keys, gamepad and mouse-look stop while at least one hold is taken, and come back
/// as they were when the last one is let go. The time scale found is put back, not 1, so a panel
/// over the pause screen leaves the game paused.
/// </summary>
public sealed class FullScreenHold
{
    private readonly World _world;
    private int _holds;
    private float _timeScaleBefore;
    private bool _audioPausedBefore;

    private FullScreenHold(World world) => _world = world;

    public static FullScreenHold For(World world) => world.GetService(static w => new FullScreenHold(w));

    public bool IsHeld => _holds > 0;

    public void Take()
    {
        if (_holds++ > 0) return;
        _timeScaleBefore = _world.Clock.TimeScale;
        var audio = AudioSystem.For(_world);
        _audioPausedBefore = audio.Paused;
        _world.Clock.TimeScale = 0f;
        audio.Paused = true;
        _world.Input.Muted = true;
    }

    public void Release()
    {
        if (_holds == 0 || --_holds > 0) return;
        _world.Clock.TimeScale = _timeScaleBefore;
        AudioSystem.For(_world).Paused = _audioPausedBefore;
        _world.Input.Muted = false;
    }
}

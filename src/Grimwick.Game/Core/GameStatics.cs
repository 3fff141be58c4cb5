using Grimwick.Engine.Storage;
using Grimwick.Game.Cameras;
using Grimwick.Game.Level;
using Grimwick.Game.Services;

namespace Grimwick.Game.Core;

/// <summary>
/// Puts all cross-scene statics back to the state of a fresh process, over the given store:
/// for tests and for tools that run several sessions in one process.
/// </summary>
public static class GameStatics
{
    public static void Reset(IKeyValueStore store)
    {
        Constant.Reset();
        CentralVariables.Reset();
        CameraWaypointMovement.ResetFlightCount();
        LevelStatics.Reset();
        DesignEvents.Sink = null;
        Player.LookPreference.Reset();
        Menu.MenuClock.Now = () => DateTime.Now;
        Menu.EpisodeDownload.Current = new Menu.EpisodeNotAvailable();
        PreferenceManager.UseStore(store);
        AdServices.Reset();
    }
}

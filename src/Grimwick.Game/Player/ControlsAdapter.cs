using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

/// <summary>
/// The local player's online controls, as far as the door buttons reach them. The online controls
/// come with the online mode; story levels never register one, so nothing calls this yet.
/// </summary>
public class ControlsAdapter : Component
{
    public void interactWithDoorLocal(string doorName) { }
}

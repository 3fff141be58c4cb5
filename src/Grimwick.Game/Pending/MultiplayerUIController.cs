// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Multiplayer;

public class MultiplayerUIController : Component
{
    public void OnPauseBtnPressed() { }
}

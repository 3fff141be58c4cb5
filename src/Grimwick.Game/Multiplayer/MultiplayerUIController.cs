using Grimwick.Engine.Scene;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The online match screens, as far as the back key reaches them. They come with the online mode;
/// until then the back key only calls this in an online game, which cannot start yet.
/// </summary>
public class MultiplayerUIController : Component
{
    public void OnPauseBtnPressed() { }
}

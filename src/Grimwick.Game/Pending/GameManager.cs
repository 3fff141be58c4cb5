using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;
using Grimwick.Game.Player;

namespace Grimwick.Game.Core;

// placeholder until the owner's class lands
public class GameManager : Component
{
    public HUD? mhud;
    public NeighbourController? neighbourController;
    public WayPointMovement? wayPointMovement;
    public PlayerController? playerController;
    public AlertComponent? alertComponent;
    public SceneObject? player;
    public SceneObject? playerCam;
    public void ShowLevelWin() { }
}

using System.Collections;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Level;

// placeholder until the owner's class lands
public class HUD : Component
{
    public SceneObject? HUDITems;
    public bool isLevelCompleted;
    public void ShowLevelWin() { }
    public void LevelFailed(float delay) { }
    public void showStunGunTutorial() { }
    public IEnumerator LowerTheBgSound() { yield break; }
    public IEnumerator EnhanceBgSound() { yield break; }
}

using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Level;

// placeholder until the owner's class lands
public sealed class HUD : Component
{
    public Text? stunTextCounter;
    public bool isLevelCompleted;

    public void HideRunTutorial() { }

    public void ShowForwardTutorialScreen() { }

    public void HideForwardTutorialScreen() { }
}

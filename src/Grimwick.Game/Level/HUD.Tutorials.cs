using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>The tutorial panels the HUD shows and hides for the tutorials, the stun gun and the run button.</summary>
public sealed partial class HUD
{
    public SceneObject? StunGunTutorial;
    public SceneObject? RunTutorial;
    public SceneObject? forwardJoystickTutorial;
    public SceneObject? rotateTutorialScreen;

    public void ShowForwardTutorialScreen() => forwardJoystickTutorial?.SetActive(true);
    public void HideForwardTutorialScreen() => forwardJoystickTutorial?.SetActive(false);
    public void ShowRotateTutorialScreen() => rotateTutorialScreen?.SetActive(true);
    public void HideRotateTutorialScreen() => rotateTutorialScreen?.SetActive(false);

    /// <summary>The first catch of a fresh save: play stops on the stun-gun tutorial, which is stored as seen.</summary>
    public void showStunGunTutorial()
    {
        World.Clock.TimeScale = 0f;
        PreferenceManager.setStunGunTutorial();
        StunGunTutorial?.SetActive(true);
    }

    public void hideStunGunTutorial()
    {
        World.Clock.TimeScale = 1f;
        StunGunTutorial?.SetActive(false);
        RunTutorial?.SetActive(true);
    }

    public void HideRunTutorial() => RunTutorial?.SetActive(false);
}

using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>The tutorial panels the HUD shows and hides for the tutorials, the stun gun and the run button.</summary>
public sealed partial class HUD
{
    public SceneObject? StunGunTutorial;
    public SceneObject? RunTutorial;
    public SceneObject? forwardJoystickTutorial;
    public SceneObject? rotateTutorialScreen;

    /// <summary>The line under the hint bar that says what gives back a control a lesson holds.</summary>
    public Text? heldControlNote;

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

    /// <summary>Shows <paramref name="text"/> on the held-control line; an empty text takes the line away.</summary>
    public void ShowHeldControlNote(string text)
    {
        if (heldControlNote == null) return;
        heldControlNote.text = text;
        heldControlNote.Transform.Parent?.Object.SetActive(text.Length > 0);
    }
}

using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The hint as a match starts: a hand at the movement stick, then a second later one at the sit button.
/// It runs again each time its panel is shown (a rematch too).
/// </summary>
public sealed class MultiplayerStartTutorial : Component
{
    public const float StepSeconds = 1f;

    public SceneObject? Hand;
    public SceneObject? Hand2;
    public Text? Tutorialtext;
    public MultiplayerUIController? mUIController;
    /// <summary>The first line, shown with the hand at the stick.</summary>
    public string stickText = "Use this stick to move";

    protected override void OnEnable()
    {
        Hand?.SetActive(true);
        Hand2?.SetActive(false);
        if (Tutorialtext != null) Tutorialtext.text = stickText;
        StartRoutine(PointAtSit());
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator PointAtSit()
    {
        yield return new WaitForSeconds(StepSeconds);
        Hand?.SetActive(false);
        Hand2?.SetActive(true);
        if (Tutorialtext != null) Tutorialtext.text = "Use this button to sit";
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;
using Grimwick.Engine.Rendering;

namespace Grimwick.Game.Cameras;

/// <summary>
/// The picture-in-picture view of the teacher: its button switches between a small and a larger
/// picture, and on timed levels it counts the seconds down and fails the level at zero.
/// </summary>
public sealed class SecondaryCam : Component
{
    // The picture sits in the top right corner of the play screen, clear of the pause button.
    public static readonly Vector4 SmallViewport = new(0.74f, 0.70f, 0.24f, 0.26f);
    public static readonly Vector4 LargeViewport = new(0.50f, 0.40f, 0.48f, 0.50f); // its top stays under the hint bar

    public Camera? Cam;
    public bool isExpanded;
    public Text? timer;
    public int levelTime;
    public NeighbourController? neighborController;
    public List<Transform> CameraPositions = [];
    public Transform? RaycastPos;

    private Routine? _countdown;

    protected override void OnEnable() => StartCountdown();

    /// <summary>The resize button's caption: "+" to enlarge the picture, "-" to shrink it back.</summary>
    public Text? resizeLabel;

    public void resize()
    {
        if (Cam == null) return;
        isExpanded = !isExpanded;
        Cam.viewport = isExpanded ? LargeViewport : SmallViewport;
        if (resizeLabel != null) resizeLabel.text = isExpanded ? "-" : "+";
    }

    public void setLevelTimer(int seconds)
    {
        levelTime = seconds;
        StartCountdown();
    }

    private void StartCountdown()
    {
        if (_countdown != null) StopRoutine(_countdown);
        _countdown = levelTime > 0 ? StartRoutine(CountDown()) : null;
    }

    private IEnumerator CountDown()
    {
        var second = new WaitForSeconds(1f);
        yield return second;
        levelTime--;
        while (true)
        {
            yield return second;
            if (timer != null) timer.text = levelTime.ToString(CultureInfo.InvariantCulture);
            if (levelTime <= 0)
            {
                if (World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>()?.isLevelCompleted != true)
                    neighborController?.onLevelFailed();
                yield break;
            }
            levelTime--;
        }
    }
}

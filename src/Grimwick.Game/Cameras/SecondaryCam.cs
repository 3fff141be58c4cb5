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
    public static readonly Vector4 SmallViewport = new(0f, 0.5f, 0.3f, 0.3f);
    public static readonly Vector4 LargeViewport = new(0f, 0.5f, 0.5f, 0.5f);

    public Camera? Cam;
    public bool isExpanded;
    public Text? timer;
    public int levelTime;
    public NeighbourController? neighborController;
    public List<Transform> CameraPositions = [];
    public Transform? RaycastPos;

    private Routine? _countdown;

    protected override void OnEnable() => StartCountdown();

    public void resize()
    {
        if (Cam == null) return;
        isExpanded = !isExpanded;
        Cam.viewport = isExpanded ? SmallViewport : LargeViewport;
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

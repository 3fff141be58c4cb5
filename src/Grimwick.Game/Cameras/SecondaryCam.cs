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
/// picture, and on timed levels it counts the seconds down and fails the level at zero. The
/// picture fills <see cref="frame"/>, a widget anchored to the top right corner of the play
/// screen, worked out again every frame, so it keeps its shape and its corner in any window and
/// the resize button on the frame's corner stays on the picture.
/// </summary>
public sealed class SecondaryCam : Component
{
    // Offsets from the top right corner and sizes, in reference units; the large picture's top stays under the hint bar.
    public static readonly (Vector2 Offset, Vector2 Size) SmallFrame = (new(-26f, 29f), new(307f, 187f));
    public static readonly (Vector2 Offset, Vector2 Size) LargeFrame = (new(-26f, 72f), new(560f, 315f));

    public Camera? Cam;

    /// <summary>The widget the picture fills while it is shown.</summary>
    public RectTransform? frame;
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
        isExpanded = !isExpanded;
        if (frame != null) (frame.anchoredPosition, frame.size) = isExpanded ? LargeFrame : SmallFrame;
        if (resizeLabel != null) resizeLabel.text = isExpanded ? "-" : "+";
        FitPictureToFrame();
    }

    protected override void LateUpdate() => FitPictureToFrame();

    /// <summary>The picture's viewport from the frame's place on the canvas; left alone while the frame is hidden (a closing shot may take the whole screen).</summary>
    private void FitPictureToFrame()
    {
        if (Cam == null || frame is not { Object.ActiveInHierarchy: true }) return;
        var canvas = World.Input.ScreenSize;
        var rect = UiCanvas.Place(frame, canvas);
        Cam.viewport = new Vector4(rect.X / canvas.X, 1f - rect.Bottom / canvas.Y, rect.Width / canvas.X, rect.Height / canvas.Y);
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

using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Services;

namespace Grimwick.Game.Level;

/// <summary>The one short message line of the game; <see cref="current"/> is the toast every screen uses. Its timing runs in real time, so it also hides during a pause.</summary>
public sealed class Toast : Component
{
    public static Toast? current;

    public SceneObject? Start_image;

    private Text? _text;
    private CanvasGroup? _fade;
    private Routine? _pendingHide;

    public string Message => _text?.text ?? "";
    public bool IsShowing => _fade is { alpha: > 0f };

    protected override void Awake()
    {
        current = this;
        _text = Object.GetComponentInChildren<Text>(includeInactive: true);
        _fade = Object.GetComponentInChildren<CanvasGroup>(includeInactive: true);
        if (_fade != null) _fade.alpha = 0f;
    }

    public void Show(string message, float hideDelay)
    {
        if (_text != null) _text.text = message;
        if (_fade != null) _fade.alpha = 1f;
        StopRoutine(_pendingHide);
        _pendingHide = StartRoutine(HideAfter(hideDelay));
    }

    public void Show_vd() => HostAdBridge.ShowBigNativeTopRight();

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        if (_fade != null) _fade.alpha = 0f;
        Start_image?.SetActive(false);
        yield return new WaitForSecondsRealtime(3f);
        HostAdBridge.CloseBigNative();
    }
}

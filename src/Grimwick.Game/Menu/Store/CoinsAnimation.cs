using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>
/// A coin that flies to <see cref="finalPosition"/> each time it is shown, after <see cref="Delay"/>
/// seconds, then hides and goes back to where it started, ready to fly again.
/// </summary>
public sealed class CoinsAnimation : Component
{
    public Vector2 finalPosition;
    public float time = 0.6f;
    public float Delay;

    private Vector3 _startPos;
    private bool _started;

    protected override void OnEnable()
    {
        Tween.Stop(Object); // a flight cut short by hiding the coin does not finish on the next showing
        if (!_started) { _startPos = Transform.LocalPosition; _started = true; }
        var from = new Vector2(_startPos.X, _startPos.Y);
        Tween.ValueTo(Object, 0f, 1f, TweenArgs.Hash("time", time, "delay", Delay, "easetype", EaseType.EaseInOutQuad, "oncomplete", nameof(DestroyObject)),
            t => MoveUiElement(Vector2.Lerp(from, finalPosition, t)));
    }

    public void MoveUiElement(Vector2 position)
    {
        if (GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = position;
    }

    public void DestroyObject()
    {
        Object.SetActive(false);
        Transform.LocalPosition = _startPos;
    }
}

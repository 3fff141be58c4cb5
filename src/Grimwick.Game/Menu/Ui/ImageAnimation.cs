/*
 * Slides its UI object into place at each enabling: OnEnable drops a slide still running, jumps to
 * the start and tweens t from 0 to 1 through MoveUiElement.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>Each time it is shown, waits <see cref="Delay"/> s, then slides from <see cref="startPosition"/> to <see cref="finalPosition"/>.</summary>
public sealed class ImageAnimation : Component
{
    public Vector2 startPosition;
    public Vector2 finalPosition;
    public float time = 0.6f;
    public float Delay = 0.1f;
    public EaseType easeType = EaseType.EaseOutBack;

    protected override void OnEnable()
    {
        Tween.Stop(Object);
        // Done before the tween, whose delay could otherwise leave the object at its old place
        // until the slide begins.
        MoveUiElement(startPosition);
        Tween.ValueTo(Object, 0f, 1f, TweenArgs.Hash("time", time, "delay", Delay, "easetype", easeType), t => MoveUiElement(Vector2.Lerp(startPosition, finalPosition, t)));
    }

    public void MoveUiElement(Vector2 position)
    {
        if (GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = position;
    }
}

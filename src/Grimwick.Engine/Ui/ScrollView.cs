using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>
/// A window onto a larger <see cref="content"/> widget: drags and the mouse wheel move the
/// content, which never leaves a gap at either end, and anything outside the window is clipped.
/// Put it on the viewport object (with a RectTransform); the content is a child of it.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    public RectTransform? content;
    public bool horizontal;
    public bool vertical = true;
    /// <summary>Reference units moved per wheel notch.</summary>
    public float wheelStep = 60f;
    public bool interactable = true;

    internal bool GroupInteractable { get; set; } = true;

    private bool CanScroll => interactable && GroupInteractable && IsActiveAndEnabled && content != null;

    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerDrag(PointerEvent e)
    {
        if (CanScroll) ScrollBy(e.Delta);
    }

    public void OnPointerUp(PointerEvent e, bool overHandler) { }

    public void OnPointerCancel(int pointerId) { }

    /// <summary>A wheel turn: positive notches scroll towards the top (or the left).</summary>
    public void OnWheel(float notches)
    {
        if (!CanScroll) return;
        var step = notches * wheelStep;
        ScrollBy(vertical ? new Vector2(0f, step) : new Vector2(step, 0f));
    }

    /// <summary>Moves the content by up to <paramref name="delta"/> canvas units and returns how far it moved.</summary>
    public Vector2 ScrollBy(Vector2 delta)
    {
        var view = GetComponent<RectTransform>();
        if (content == null || view == null) return Vector2.Zero;
        var window = view.LayoutRect;
        var area = content.LayoutRect;
        var moved = new Vector2(
            horizontal ? Clamp(area.X, area.Width, window.X, window.Width, delta.X) : 0f,
            vertical ? Clamp(area.Y, area.Height, window.Y, window.Height, delta.Y) : 0f);
        if (moved == Vector2.Zero) return moved;
        var scale = content.LayoutScale;
        content.anchoredPosition += moved / new Vector2(scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y);
        content.LayoutRect = area.Offset(moved);
        return moved;
    }

    // The content's leading edge stays between "flush with the window's start" and "trailing edge flush with the window's end".
    private static float Clamp(float start, float length, float windowStart, float windowLength, float delta)
    {
        var highest = windowStart;
        var lowest = Math.Min(windowStart, windowStart + windowLength - length);
        return Math.Clamp(start + delta, lowest, highest) - start;
    }
}

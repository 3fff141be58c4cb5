using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>Turns the story's pages by a swipe on its picture: to the right goes back, to the left goes on.</summary>
public sealed class DragScrollRect : Component, IPointerHandler
{
    public StoryPager? pager;

    public void OnPointerDown(PointerEvent e) { }
    public void OnPointerDrag(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e, bool overHandler)
    {
        var moved = e.Position.X - e.PressPosition.X;
        if (MathF.Abs(moved) <= UiSystem.DragThreshold) return;
        if (moved > 0f) pager?.Previous();
        else pager?.Next();
    }

    public void OnPointerCancel(int pointerId) { }
}

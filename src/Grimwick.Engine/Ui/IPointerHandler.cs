using System.Numerics;

namespace Grimwick.Engine.Ui;

/// <summary>One pointer (the mouse or a finger) as a widget sees it; positions in reference units.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// A widget that takes presses. A press lands on the top-most widget under the pointer and goes
/// to the nearest handler on it or its parents, which then gets that pointer's drags and release.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerDrag(PointerEvent e);
    /// <summary><paramref name="overHandler"/> tells whether the pointer was released over the handler's widget.</summary>
    void OnPointerUp(PointerEvent e, bool overHandler);
    /// <summary>The press was taken over (by a scroll view starting to drag) or the widget went away.</summary>
    void OnPointerCancel(int pointerId);
}

/// <summary>A widget that reads the input every frame before presses are handed out (the touch stick's keyboard and gamepad feed).</summary>
public interface IUiFrameReader
{
    void ReadFrame(Grimwick.Engine.Input.InputState input);
}

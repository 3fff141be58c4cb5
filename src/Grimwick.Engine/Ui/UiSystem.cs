using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>
/// The world's widget layer. Before Update each frame it brings the layout of the widgets on the
/// input's screen up to date, lets touch sticks read the keyboard and gamepad, and hands the
/// pointers' presses, drags, releases and wheel turns to the widgets under them. Hosts call
/// <see cref="BuildDrawList"/> when they draw. Created by the first widget that wakes.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far (reference units) a press on a button in a scroll view travels before the drag scrolls instead.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly UiLayout _layout = new();
    private readonly UiDrawList _drawList = new();
    private readonly Dictionary<int, Capture> _captures = [];
    private Button? _hovered;
    private (int LayoutBuild, Vector2 Position) _hoverWorkedOutFor = (-1, default);

    private UiSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.BeforeUpdate, Step, order: -100);
    }

    public static UiSystem For(World world) => world.GetService(static w => new UiSystem(w));

    /// <summary>A field the layout reads was set on the widget: its world lays out again before it is next read.</summary>
    internal static void NoteWidgetChanged(Component widget)
    {
        if (widget.Object is { } obj) obj.World.TryGetService<UiSystem>()?._layout.NoteWidgetChanged();
    }

    /// <summary>This frame's layout, as of before Update.</summary>
    public UiLayout Layout => _layout;

    public bool IsOverWidget(Vector2 point) => _layout.HitTest(point) != null;

    /// <summary>Whether the mouse (id 0) or the given finger is over a widget that takes the pointer.</summary>
    public bool IsPointerOverWidget(int pointerId = InputState.MouseId)
    {
        foreach (var pointer in _world.Input.Pointers)
            if (pointer.Id == pointerId) return IsOverWidget(pointer.Position);
        return false;
    }

    /// <summary>Lays the widgets out as they stand now and returns what to draw.</summary>
    public UiDrawList BuildDrawList()
    {
        _layout.Update(_world, _world.Input.ScreenSize);
        DrawListBuilder.Build(_layout, _drawList);
        return _drawList;
    }

    private readonly record struct Capture(IPointerHandler Handler, Component Owner, Vector2 PressPosition);

    private void Step()
    {
        var input = _world.Input;
        _layout.Update(_world, input.ScreenSize);
        var readers = _layout.FrameReaders;
        for (var i = 0; i < readers.Count; i++)
            if (readers[i] is Component { IsActiveAndEnabled: true }) readers[i].ReadFrame(input);
        foreach (var pointer in input.Pointers) Dispatch(pointer);
        UpdateHover(input);
        if (input.WheelDelta != 0f && FindHandler<ScrollView>(_layout.HitTest(input.PointerPosition)?.Object) is { } view)
            view.OnWheel(input.WheelDelta);
    }

    private void Dispatch(Pointer pointer)
    {
        if (pointer.Pressed)
        {
            if (_captures.Remove(pointer.Id, out var stale)) stale.Handler.OnPointerCancel(pointer.Id);
            var handler = FindHandler<IPointerHandler>(_layout.HitTest(pointer.Position)?.Object);
            if (handler == null) return;
            var capture = new Capture(handler, (Component)handler, pointer.Position);
            _captures[pointer.Id] = capture;
            handler.OnPointerDown(Event(pointer, capture));
            return;
        }
        if (!_captures.TryGetValue(pointer.Id, out var held)) return;
        if (!held.Owner.IsActiveAndEnabled)
        {
            _captures.Remove(pointer.Id);
            held.Handler.OnPointerCancel(pointer.Id);
            return;
        }
        if (pointer.Held && pointer.Delta != Vector2.Zero)
        {
            if (held.Handler is Button && Vector2.Distance(pointer.Position, held.PressPosition) > DragThreshold
                && FindHandler<ScrollView>(held.Owner.Object.Parent) is { } view)
            {
                // The press becomes a scroll: the button lets go and the view catches up the travel so far.
                held.Handler.OnPointerCancel(pointer.Id);
                held = new Capture(view, view, held.PressPosition);
                _captures[pointer.Id] = held;
                view.OnPointerDrag(new PointerEvent(pointer.Id, pointer.Position, pointer.Position - held.PressPosition, held.PressPosition));
                return;
            }
            held.Handler.OnPointerDrag(Event(pointer, held));
        }
        if (pointer.Released)
        {
            _captures.Remove(pointer.Id);
            var over = FindHandler<IPointerHandler>(_layout.HitTest(pointer.Position)?.Object) == held.Handler;
            held.Handler.OnPointerUp(Event(pointer, held), over);
        }
    }

    private void UpdateHover(InputState input)
    {
        var mouse = input.Mouse;
        // Which button is under a still mouse changes only with the layout.
        if (_hoverWorkedOutFor == (_layout.Builds, mouse.Position)) return;
        _hoverWorkedOutFor = (_layout.Builds, mouse.Position);
        var hovered = FindHandler<IPointerHandler>(_layout.HitTest(mouse.Position)?.Object) as Button;
        if (hovered == _hovered) return;
        if (_hovered != null) _hovered.Hovered = false;
        _hovered = hovered;
        if (hovered != null) hovered.Hovered = true;
    }

    private static PointerEvent Event(Pointer pointer, Capture capture) =>
        new(pointer.Id, pointer.Position, pointer.Delta, capture.PressPosition);

    /// <summary>The nearest live handler of type <typeparamref name="T"/> on the object or its parents.</summary>
    private static T? FindHandler<T>(SceneObject? obj) where T : class
    {
        for (var o = obj; o != null; o = o.Parent)
            foreach (var component in o.Components)
                if (component is T handler and IPointerHandler && component.IsActiveAndEnabled) return handler;
        return null;
    }
}

using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>
/// Places a widget inside its parent's rectangle, in reference-layout units with y downwards.
/// The anchors are fractions of the parent (0,0 top left, 1,1 bottom right); where they differ
/// the widget stretches with the parent. The object's local position (its "position" in scene
/// data) is the pivot's offset from the anchors, its local scale scales the widget about the
/// pivot and its local z angle turns it. A widget object without this component fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = Vector2.Zero;
    private Vector2 _anchorMax = Vector2.Zero;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _size = new(100f, 100f);

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { _anchorMin = value; UiSystem.NoteWidgetChanged(this); }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { _anchorMax = value; UiSystem.NoteWidgetChanged(this); }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set { _pivot = value; UiSystem.NoteWidgetChanged(this); }
    }

    /// <summary>The size beyond the anchors' span: the whole size for a widget with both anchors at one point.</summary>
    public Vector2 size
    {
        get => _size;
        set { _size = value; UiSystem.NoteWidgetChanged(this); }
    }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 anchor
    {
        get => anchorMin;
        set { anchorMin = value; anchorMax = value; }
    }

    /// <summary>Stretches the widget over its whole parent.</summary>
    public bool stretch
    {
        get => anchorMin == Vector2.Zero && anchorMax == Vector2.One;
        set
        {
            if (!value) return;
            anchorMin = Vector2.Zero;
            anchorMax = Vector2.One;
            size = Vector2.Zero;
        }
    }

    public Vector2 anchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Where the last layout put the widget on the canvas.</summary>
    public UiRect LayoutRect { get; internal set; }

    /// <summary>The widget's scale on the canvas after its parents' scales.</summary>
    public Vector2 LayoutScale { get; internal set; } = Vector2.One;

    protected override void Awake() => UiSystem.For(World);

    /// <summary>Lays this widget out inside a parent placed at <paramref name="parent"/> with the parent's canvas scale.</summary>
    public (UiRect Rect, Vector2 Scale) Place(UiRect parent, Vector2 parentScale)
    {
        var anchorLow = parent.Min + anchorMin * parent.Size;
        var anchorHigh = parent.Min + anchorMax * parent.Size;
        var span = anchorHigh - anchorLow;
        var ownScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var scaledSize = (span + size * parentScale) * ownScale;
        var pivotPoint = anchorLow + span * pivot + anchoredPosition * parentScale;
        var min = pivotPoint - scaledSize * pivot;
        return (new UiRect(min.X, min.Y, scaledSize.X, scaledSize.Y), parentScale * ownScale);
    }
}

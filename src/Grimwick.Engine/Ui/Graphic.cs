using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

/// <summary>A widget that draws something in its rectangle.</summary>
public abstract class Graphic : Component
{
    private bool _raycastTarget = true;

    public Color color = Color.White;

    /// <summary>Whether the pointer can land on this widget (it then counts as "over a widget").</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set { _raycastTarget = value; UiSystem.NoteWidgetChanged(this); }
    }

    /// <summary>The button whose look tints this graphic, when the button sits on another object.</summary>
    internal Button? TintingButton { get; set; }

    protected override void Awake() => UiSystem.For(World);
}

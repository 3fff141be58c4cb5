using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

public enum ButtonLook { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A pressable widget: a press and release over it calls the handlers of <see cref="onClick"/>
/// (bound in scene data), the <see cref="Clicked"/> listeners and an <see cref="IClickSound"/> on
/// its object. Its look tints its graphic (the Image on its object unless another is named).
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    public bool interactable = true;
    public List<HandlerBinding> onClick = [];
    /// <summary>The graphic the look tints, when it is not the Image on the button's own object.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic?.TintingButton == this) _targetGraphic.TintingButton = null;
            _targetGraphic = value;
            if (value != null && value.Object != Object) value.TintingButton = this;
        }
    }
    public Color normalColor = Color.White;
    public Color hoverColor = new(0.92f, 0.92f, 0.92f);
    public Color pressedColor = new(0.72f, 0.72f, 0.72f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.55f);

    private int? _pressingPointer;
    private Graphic? _targetGraphic;

    public event Action<Button>? Clicked;

    internal bool Hovered { get; set; }
    /// <summary>Set by the layout: false while a canvas group above makes the button non-interactable.</summary>
    internal bool GroupInteractable { get; set; } = true;

    public bool IsInteractable => interactable && GroupInteractable && IsActiveAndEnabled;

    public ButtonLook Look => !IsInteractable ? ButtonLook.Disabled
        : _pressingPointer != null ? ButtonLook.Pressed
        : Hovered ? ButtonLook.Hover : ButtonLook.Normal;

    public Color Tint => Look switch
    {
        ButtonLook.Disabled => disabledColor,
        ButtonLook.Pressed => pressedColor,
        ButtonLook.Hover => hoverColor,
        _ => normalColor,
    };

    public Graphic? Graphic => targetGraphic ?? GetComponent<Image>();

    public void OnPointerDown(PointerEvent e)
    {
        if (IsInteractable) _pressingPointer = e.PointerId;
    }

    public void OnPointerDrag(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e, bool overHandler)
    {
        if (_pressingPointer != e.PointerId) return;
        _pressingPointer = null;
        if (overHandler && IsInteractable) Click();
    }

    public void OnPointerCancel(int pointerId)
    {
        if (_pressingPointer == pointerId) _pressingPointer = null;
    }

    /// <summary>Does what a press does: sound, listeners, then the bound handlers in order.</summary>
    public void Click()
    {
        GetComponent<IClickSound>()?.PlayClick();
        Clicked?.Invoke(this);
        foreach (var binding in onClick)
        {
            if (binding.target == null || binding.target.IsDestroyed || binding.method.Length == 0)
            {
                Diagnostics.Log.Write($"button '{Object.Path}': a click handler has no target or method");
                continue;
            }
            NamedHandler.Call(binding.target, binding.method, binding.argument, $"button '{Object.Path}'");
        }
    }

    protected override void OnDisable()
    {
        _pressingPointer = null;
        Hovered = false;
    }
}

using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Engine.Input;

/// <summary>
/// The on-screen movement stick or look pad: a widget zone (give its object a RectTransform) that
/// a finger or the mouse presses. <see cref="GetAxis"/> reads "Horizontal" and "Vertical" in -1..1,
/// up and right positive, 0 when untouched. Without a finger on it the keyboard and gamepad feed the
/// same axes (WASD and the left stick for <see cref="StickFeed.Move"/>, the right stick for
/// <see cref="StickFeed.Look"/>), and their going live or idle raises the same finger events.
/// </summary>
public sealed class TouchStick : Component, IPointerHandler, IUiFrameReader
{
    public StickMode mode = StickMode.Joystick;
    public StickFeed feed = StickFeed.Move;
    /// <summary>Joystick: how far (reference units) the finger travels for a full axis.</summary>
    public float radius = 90f;
    /// <summary>Joystick: axis lengths below this read as 0.</summary>
    public float deadZone = 0.1f;
    /// <summary>Look pad: finger travel (reference units) in one frame that reads as a full axis.</summary>
    public float lookTravel = 12f;
    /// <summary>Optional knob picture that follows the finger, within the radius.</summary>
    public RectTransform? knob;

    private int? _finger;
    private Vector2 _fingerAxes;
    private bool _fedLive;

    public event Action<TouchStick>? FingerTouched;
    public event Action<TouchStick>? FingerLifted;

    /// <summary>A finger (or the mouse, or a live key or stick feed) is on the control.</summary>
    public bool IsTouched => _finger != null || _fedLive;

    public float GetAxis(string axis)
    {
        // A hidden control cannot be touched, and the keys that stand in for it are idle with it.
        var value = !IsActiveAndEnabled ? Vector2.Zero : _finger != null ? _fingerAxes : FedAxes();
        return axis switch
        {
            "Horizontal" => value.X,
            "Vertical" => value.Y,
            _ => throw new ArgumentException($"touch stick '{Object.Path}' has axes \"Horizontal\" and \"Vertical\", not \"{axis}\""),
        };
    }

    public void ReadFrame(InputState input)
    {
        if (mode == StickMode.LookPad) _fingerAxes = Vector2.Zero;
        var live = _finger == null && FedAxes() != Vector2.Zero;
        if (live == _fedLive) return;
        _fedLive = live;
        (live ? FingerTouched : FingerLifted)?.Invoke(this);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (_finger != null) return;
        if (_fedLive) { _fedLive = false; FingerLifted?.Invoke(this); }
        _finger = e.PointerId;
        _fingerAxes = Vector2.Zero;
        FingerTouched?.Invoke(this);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (_finger != e.PointerId) return;
        if (mode == StickMode.LookPad)
        {
            _fingerAxes = Vector2.Clamp(new Vector2(e.Delta.X, -e.Delta.Y) / lookTravel, -Vector2.One, Vector2.One);
            return;
        }
        var offset = e.Position - e.PressPosition;
        var axes = new Vector2(offset.X, -offset.Y) / radius;
        if (axes.Length() > 1f) axes = Vector2.Normalize(axes);
        _fingerAxes = axes.Length() < deadZone ? Vector2.Zero : axes;
        if (knob != null) knob.anchoredPosition = new Vector2(axes.X, -axes.Y) * radius;
    }

    public void OnPointerUp(PointerEvent e, bool overHandler) => OnPointerCancel(e.PointerId);

    public void OnPointerCancel(int pointerId)
    {
        if (_finger != pointerId) return;
        _finger = null;
        _fingerAxes = Vector2.Zero;
        if (knob != null) knob.anchoredPosition = Vector2.Zero;
        FingerLifted?.Invoke(this);
    }

    protected override void Awake() => UiSystem.For(World);

    protected override void OnDisable()
    {
        if (_finger is { } finger) OnPointerCancel(finger);
        if (_fedLive) { _fedLive = false; FingerLifted?.Invoke(this); }
    }

    private Vector2 FedAxes() => feed switch
    {
        StickFeed.Move => new Vector2(World.Input.GetAxis("Horizontal"), World.Input.GetAxis("Vertical")),
        StickFeed.Look => new Vector2(World.Input.GetAxis("LookX"), World.Input.GetAxis("LookY")),
        _ => Vector2.Zero,
    };
}

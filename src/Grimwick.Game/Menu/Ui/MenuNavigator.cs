using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>
/// Keyboard and gamepad on the menu: arrows, the d-pad or the left stick move a focus frame to
/// the button that way (one in line first), Enter, Space or the south button press it, and the
/// back key (Escape, the east button or Start) closes the top panel, or on the bare menu asks
/// <see cref="BareBack"/>. Only buttons of the top panel can take the focus.
/// </summary>
public sealed class MenuNavigator
{
    private const float StickThreshold = 0.6f;
    private const float OutOfLinePenalty = 4000f;

    private readonly World _world;
    private readonly MenuPanels _panels;
    private readonly SceneObject _canvas;
    private readonly Image _frame;
    private bool _stickHeld;

    /// <summary>Make it after every panel, so its frame draws over them.</summary>
    public MenuNavigator(World world, MenuPanels panels, SceneObject canvas, string firstFocusName)
    {
        _world = world;
        _panels = panels;
        _canvas = canvas;
        FirstFocusName = firstFocusName;
        var frame = world.CreateObject("FocusFrame", canvas.Transform);
        var rect = frame.AddComponent<RectTransform>();
        rect.anchor = Vector2.Zero;
        _frame = frame.AddComponent<Image>();
        _frame.color = new Color(1f, 0.85f, 0.35f, 0.28f);
        _frame.cornerRadius = 18f;
        _frame.raycastTarget = false;
        frame.SetActive(false);
    }

    /// <summary>What back does on the bare menu (the quit prompt).</summary>
    public Action? BareBack { get; set; }

    /// <summary>The button that takes the focus first when the keys are first used on the bare menu.</summary>
    public string FirstFocusName { get; }

    public Button? Focused { get; private set; }

    /// <summary>The buttons of the top panel (or of the bare menu) that can be pressed, in drawing order.</summary>
    public List<(Button Button, UiRect Rect)> Candidates()
    {
        var scope = _panels.Top ?? _canvas;
        var found = new List<(Button, UiRect)>();
        foreach (var node in UiSystem.For(_world).Layout.Nodes)
        {
            if (node.Object.GetComponent<Button>() is not { IsInteractable: true } button || !node.Interactable) continue;
            if (!IsUnder(node.Object, scope) || node.Rect.Width <= 0f) continue;
            found.Add((button, node.Rect));
        }
        return found;
    }

    /// <summary>Once a frame, after the layout: reads the keys and moves, presses or goes back.</summary>
    public void Step()
    {
        var input = _world.Input;
        if (input.PointerPressed) Focused = null;
        if (input.ClaimButtonDown("Back"))
        {
            Focused = null;
            if (!_panels.Back()) BareBack?.Invoke();
        }
        else
        {
            var candidates = Candidates();
            if (Focused != null && !candidates.Any(c => c.Button == Focused)) Focused = null;
            var direction = Direction(input);
            if (direction is { } d) Focused = Focused == null ? First(candidates) : Next(candidates, Focused, d) ?? Focused;
            else if (input.GetButtonDown("Submit"))
            {
                if (Focused != null) Focused.Click();
                else Focused = First(candidates);
            }
        }
        PlaceFrame();
    }

    private Button? First(List<(Button Button, UiRect Rect)> candidates) =>
        candidates.FirstOrDefault(c => c.Button.Object.Name == FirstFocusName).Button ?? candidates.FirstOrDefault().Button;

    /// <summary>The nearest button from <paramref name="from"/> in direction <paramref name="d"/>, preferring one in line.</summary>
    public static Button? Next(List<(Button Button, UiRect Rect)> candidates, Button from, Vector2 d)
    {
        var origin = candidates.First(c => c.Button == from).Rect;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var (button, rect) in candidates)
        {
            if (button == from) continue;
            var offset = rect.Center - origin.Center;
            var forward = Vector2.Dot(offset, d);
            if (forward <= 1f) continue;
            var across = MathF.Abs(offset.X * d.Y - offset.Y * d.X);
            var inLine = d.X != 0f
                ? rect.Y < origin.Bottom && rect.Bottom > origin.Y
                : rect.X < origin.Right && rect.Right > origin.X;
            var score = forward + across * 2f + (inLine ? 0f : OutOfLinePenalty);
            if (score < bestScore) (best, bestScore) = (button, score);
        }
        return best;
    }

    private Vector2? Direction(InputState input)
    {
        if (input.GetKeyDown(Key.Up) || input.GetGamepadButtonDown(GamepadButton.DpadUp)) return -Vector2.UnitY;
        if (input.GetKeyDown(Key.Down) || input.GetGamepadButtonDown(GamepadButton.DpadDown)) return Vector2.UnitY;
        if (input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DpadRight)) return Vector2.UnitX;
        // The stick steps once per push: it must come back to the middle before it steps again.
        var stick = new Vector2(input.GetGamepadAxis(GamepadAxis.LeftX), -input.GetGamepadAxis(GamepadAxis.LeftY));
        if (stick.Length() < StickThreshold / 2f) _stickHeld = false;
        if (_stickHeld || stick.Length() < StickThreshold) return null;
        _stickHeld = true;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    private void PlaceFrame()
    {
        var rect = Focused?.GetComponent<RectTransform>()?.LayoutRect;
        _frame.Object.SetActive(rect != null);
        if (rect is not { } r) return;
        var frameRect = _frame.GetComponent<RectTransform>()!;
        var size = r.Size + new Vector2(16f, 16f);
        if (frameRect.size != size) frameRect.size = size;
        var centre = new Vector3(r.Center, 0f);
        if (_frame.Transform.LocalPosition != centre) _frame.Transform.LocalPosition = centre;
    }

    private static bool IsUnder(SceneObject obj, SceneObject scope)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == scope) return true;
        return false;
    }
}

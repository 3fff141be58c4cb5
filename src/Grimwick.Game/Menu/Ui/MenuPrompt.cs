/*
 * Builds a window with a message and a centred row of buttons, then opens and closes it through
 * the shared MenuPanels stack. Each button hides the prompt before running its action, and _back,
 * handed to the stack by Show, does the same with the last action.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>A small question or notice in a window, answered by its buttons; back does what its last button does.</summary>
public sealed class MenuPrompt
{
    private static readonly Vector2 Size = new(720f, 340f);

    private readonly MenuPanels _panels;
    private readonly Action _back;

    /// <summary>
    /// At least one button is required, since buttons[^1] throws on an empty array.
    /// </summary>
    public MenuPrompt(SceneObject canvas, MenuPanels panels, string name, string title, string message,
        params (string Caption, Color Color, Action Act)[] buttons)
    {
        _panels = panels;
        (Root, var box) = MenuWidgets.Window(canvas, name, Size, title);
        Message = MenuWidgets.Label(box, "Message", message, new Vector2(0f, -20f), new Vector2(640f, 150f), 28f);
        // Shrinks the buttons to fit the window: two get the full 300, three get 660 / 3 - 20 =
        // 200.
        var width = Math.Min(300f, (Size.X - 60f) / buttons.Length - 20f);
        var step = width + 24f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (caption, color, act) = buttons[i];
            var x = (i - (buttons.Length - 1) / 2f) * step;
            Buttons.Add(MenuWidgets.Button(box, caption.Replace(" ", ""), caption, new Vector2(x, Size.Y / 2f - 60f), new Vector2(width, 68f), color, () =>
            {
                // Hidden first, so a panel opened by the action ends up on top with the prompt
                // already gone.
                Hide();
                act();
            }, 26f));
        }
        var last = buttons[^1].Act;
        _back = () => { Hide(); last(); };
    }

    public SceneObject Root { get; }
    public Text Message { get; }
    public List<Button> Buttons { get; } = [];
    public bool IsShown => Root.ActiveSelf;

    public void Show() => _panels.Open(Root, _back);

    /// <summary>Shows the prompt with another message key.</summary>
    public void Show(string message)
    {
        MenuWidgets.Say(Message, message);
        Show();
    }

    public void Hide() => _panels.Close(Root);
}

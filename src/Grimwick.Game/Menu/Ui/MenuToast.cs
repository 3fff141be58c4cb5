using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>A short line near the bottom of the menu for 1.5 s: "No video right now.", "+300 coins!".</summary>
public sealed class MenuToast : Component
{
    public const float Seconds = 1.5f;

    private Text? _text;
    private float _until;

    /// <summary>The menu's toast in this world, if the menu is loaded.</summary>
    public static MenuToast? Of(World world) => world.FindObjectOfType<MenuToast>();

    public string Shown => _text is { IsActiveAndEnabled: true } t ? t.text : "";

    /// <summary>Makes the toast line on the canvas (once, after the panels, so it shows over them).</summary>
    public void Build(SceneObject canvas)
    {
        var plate = MenuWidgets.Box(canvas, "Toast", new Vector2(0f, 300f), new Vector2(760f, 64f), new Color(0f, 0f, 0f, 0.78f), 32f);
        plate.raycastTarget = false;
        _text = MenuWidgets.Label(plate.Object, "Text", "", Vector2.Zero, new Vector2(740f, 60f), 28f, MenuWidgets.Gold, bold: true);
        plate.Object.SetActive(false);
    }

    public void Show(string key)
    {
        if (_text == null) return;
        MenuWidgets.Say(_text, key);
        _text.Object.Parent!.SetActive(true);
        _until = Clock.UnscaledTime + Seconds;
    }

    protected override void Update()
    {
        if (_text?.Object.Parent is { ActiveSelf: true } plate && Clock.UnscaledTime >= _until) plate.SetActive(false);
    }
}

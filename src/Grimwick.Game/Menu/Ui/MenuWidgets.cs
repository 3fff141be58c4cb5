using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Menu;

/// <summary>
/// Builds the menu's widgets: boxes, labels and buttons placed by their centre's offset from the
/// centre of their parent (y down), so every panel stays centred whatever the window's shape.
/// </summary>
public static class MenuWidgets
{
    public static readonly Color Ink = Hex("#f4efe6");
    public static readonly Color Dim = Hex("#b9b3c9");
    public static readonly Color Gold = Hex("#f2c14e");
    public static readonly Color Green = Hex("#3f9e5a");
    public static readonly Color Red = Hex("#b8483e");
    public static readonly Color Blue = Hex("#3a6fb0");
    public static readonly Color Plum = Hex("#5b3f8c");
    public static readonly Color Slate = Hex("#4a5368");
    public static readonly Color Card = Hex("#262d40");
    public static readonly Color Night = Hex("#1b2232");

    public static Color Hex(string text) => Color.TryParseHex(text, out var c) ? c : Color.White;

    /// <summary>An empty widget of the given size, centred <paramref name="offset"/> from its parent's centre.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 offset, Vector2 size)
    {
        var node = parent.World.CreateObject(name, parent.Transform);
        var rect = node.AddComponent<RectTransform>();
        rect.anchor = new Vector2(0.5f, 0.5f);
        rect.size = size;
        node.Transform.LocalPosition = new Vector3(offset, 0f);
        return node;
    }

    /// <summary>A widget over the whole of its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var node = parent.World.CreateObject(name, parent.Transform);
        node.AddComponent<RectTransform>().stretch = true;
        return node;
    }

    public static Image Box(SceneObject parent, string name, Vector2 offset, Vector2 size, Color color, float radius = 16f)
    {
        var image = Node(parent, name, offset, size).AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    /// <summary>A text; a <paramref name="key"/> shows it in the current language (the menu's words are English keys).</summary>
    public static Text Label(SceneObject parent, string name, string key, Vector2 offset, Vector2 size, float fontSize, Color? color = null, bool bold = false, bool localize = true)
    {
        var label = Node(parent, name, offset, size).AddComponent<Text>();
        label.text = key;
        if (localize && key.Length > 0) label.Object.AddComponent<LocalizedLabel>().key = key;
        label.fontSize = fontSize;
        label.color = color ?? Ink;
        label.bold = bold;
        return label;
    }

    /// <summary>A rounded button with a caption (its "Caption" child) that calls <paramref name="onClick"/>, if given.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 offset, Vector2 size, Color color, Action? onClick, float fontSize = 28f)
    {
        var node = Node(parent, name, offset, size);
        var face = node.AddComponent<Image>();
        face.color = color;
        face.cornerRadius = MathF.Min(22f, size.Y / 2f);
        var button = node.AddComponent<Button>();
        if (onClick != null) button.Clicked += _ => onClick();
        node.AddComponent<MenuClickSound>();
        Label(node, "Caption", caption, Vector2.Zero, size - new Vector2(12f, 4f), fontSize, bold: true);
        return button;
    }

    /// <summary>The caption text of a button made by <see cref="Button"/>.</summary>
    public static Text CaptionOf(Button button) => button.Object.Transform.Children.Select(c => c.Object)
        .First(o => o.Name == "Caption").GetComponent<Text>()!;

    /// <summary>Shows another key on a label from <see cref="Label"/> (in the current language, now and after a change).</summary>
    public static void Say(Text label, string key)
    {
        var localized = label.GetComponent<LocalizedLabel>() ?? label.Object.AddComponent<LocalizedLabel>();
        localized.key = key;
        localized.Refresh();
    }

    /// <summary>
    /// A modal window: a shade over the whole canvas that takes every press, and a centred box.
    /// Returns the shade (switch it on and off) and the box (put the window's content in it).
    /// </summary>
    public static (SceneObject Shade, SceneObject Box) Window(SceneObject parent, string name, Vector2 size, string title)
    {
        var shade = Fill(parent, name);
        shade.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.62f);
        var box = Box(shade, "Box", Vector2.Zero, size, Card, 24f).Object;
        if (title.Length > 0) Label(box, "Title", title, new Vector2(0f, -size.Y / 2f + 40f), new Vector2(size.X - 40f, 56f), 40f, Gold, bold: true);
        shade.SetActive(false);
        return (shade, box);
    }
}

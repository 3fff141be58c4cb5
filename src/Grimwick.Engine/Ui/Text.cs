using Grimwick.Engine.Rendering;

namespace Grimwick.Engine.Ui;

public enum TextAlignment { Left, Center, Right }
public enum VerticalAlignment { Top, Middle, Bottom }

/// <summary>
/// Text in the widget's rectangle (UTF-8 from scene data; any script the fonts cover). Long
/// lines wrap at the rectangle's width when <see cref="wrap"/> is on; an outline or a drop
/// shadow keeps it readable over busy pictures.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 32f;
    public bool bold;
    public TextAlignment alignment = TextAlignment.Center;
    public VerticalAlignment verticalAlignment = VerticalAlignment.Middle;
    public bool wrap = true;
    public float lineSpacing = 1.2f;
    public bool shadow = true;
    public float outlineWidth;
    public Color outlineColor = new(0f, 0f, 0f, 0.85f);

    public Text() => raycastTarget = false;
}

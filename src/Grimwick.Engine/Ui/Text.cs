using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Ui;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line of text on the screen, placed in the 1280x720 reference layout.</summary>
public sealed class Text : Component
{
    public string text = "";
    public float fontSize = 32f;
    public Color color = Color.White;
    public Vector2 position = new(640f, 360f);
    public TextAlignment alignment = TextAlignment.Center;
    public bool shadow = true;
}

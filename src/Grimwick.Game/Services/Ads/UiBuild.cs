using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Services.Ads;

/// <summary>Small helpers that build the advert panels' widgets in code.</summary>
public static class UiBuild
{
    /// <summary>A widget of <paramref name="size"/> placed at <paramref name="position"/> from an anchor point of its parent (0,0 top left).</summary>
    public static SceneObject Widget(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchor = anchor;
        rect.pivot = pivot ?? anchor;
        rect.size = size;
        rect.anchoredPosition = position;
        return obj;
    }

    /// <summary>A widget stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.stretch = true;
        rect.size = new Vector2(-2f * inset, -2f * inset);
        return obj;
    }

    public static Image Paint(SceneObject obj, Color color, float cornerRadius = 0f, string sprite = "", bool blocksPointer = true)
    {
        var image = obj.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.sprite = sprite;
        image.raycastTarget = blocksPointer;
        return image;
    }

    public static Text Write(SceneObject obj, string text, float fontSize, Color color, bool bold = false, TextAlignment alignment = TextAlignment.Center)
    {
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.bold = bold;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with a label that calls <paramref name="onClick"/>.</summary>
    public static Button Press(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 position,
        Color fill, Color ink, Action onClick, float fontSize = 24f, Vector2? pivot = null)
    {
        var obj = Widget(parent, name, anchor, size, position, pivot);
        Paint(obj, fill, cornerRadius: size.Y / 2f);
        var button = obj.AddComponent<Button>();
        button.Clicked += _ => onClick();
        Write(Fill(obj, "Label"), label, fontSize, ink, bold: true).shadow = ink.R + ink.G + ink.B > 1.5f;
        return button;
    }
}

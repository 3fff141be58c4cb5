using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>Draws the screen-space widgets of the loaded scenes, in hierarchy order, over the 3D view.</summary>
public sealed class UiRenderer(FontLibrary fonts)
{
    public void Draw(World world, ScreenLayout layout)
    {
        foreach (var scene in world.Scenes.LoadedScenes)
            foreach (var obj in scene.AllObjects())
            {
                if (!obj.ActiveInHierarchy) continue;
                foreach (var component in obj.Components)
                {
                    if (!component.IsActiveAndEnabled) continue;
                    if (component is Panel panel) DrawPanel(panel, layout);
                    else if (component is Text text) DrawText(text, layout);
                }
            }
    }

    private static void DrawPanel(Panel panel, ScreenLayout layout)
    {
        var topLeft = layout.ToScreen(panel.position - panel.size / 2f);
        var rect = new Rectangle(topLeft.X, topLeft.Y, panel.size.X * layout.Scale, panel.size.Y * layout.Scale);
        var color = ToRaylib(panel.color);
        if (panel.cornerRadius > 0f)
            Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * panel.cornerRadius / MathF.Min(panel.size.X, panel.size.Y)), 8, color);
        else
            Raylib.DrawRectangleRec(rect, color);
    }

    private void DrawText(Text text, ScreenLayout layout)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var font = text.fontSize >= 40f ? fonts.Bold : fonts.Regular;
        var size = text.fontSize * layout.Scale;
        var spacing = size / 20f;
        var measured = Raylib.MeasureTextEx(font, text.text, size, spacing);
        var anchor = layout.ToScreen(text.position);
        var x = text.alignment switch
        {
            TextAlignment.Left => anchor.X,
            TextAlignment.Right => anchor.X - measured.X,
            _ => anchor.X - measured.X / 2f,
        };
        var at = new Vector2(x, anchor.Y - measured.Y / 2f);
        if (text.shadow)
            Raylib.DrawTextEx(font, text.text, at + new Vector2(2f, 2f) * layout.Scale, size, spacing, new Color(0, 0, 0, (int)(160 * text.color.A)));
        Raylib.DrawTextEx(font, text.text, at, size, spacing, ToRaylib(text.color));
    }

    public static Color ToRaylib(Grimwick.Engine.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);
}

using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using static Grimwick.Game.Services.Ads.UiBuild;

namespace Grimwick.Game.Services.Ads;

/// <summary>How much room a creative has: the whole screen, a native card, or a banner strip.</summary>
public enum CreativeLayout { FullScreen, Card, Strip }

/// <summary>
/// Draws an advert's creative from shapes into a widget: its colour, a pattern, a little mascot,
/// the product's name and line, and its call-to-action button.
/// </summary>
public static class AdCreativeView
{
    /// <summary>Builds the creative over the whole of <paramref name="host"/>; the button calls <paramref name="onClick"/>.</summary>
    public static void Build(SceneObject host, AdCreative creative, CreativeLayout layout, Action onClick)
    {
        var canvas = Fill(host, "Creative");
        Paint(canvas, creative.Background, cornerRadius: layout == CreativeLayout.FullScreen ? 0f : 14f);
        if (layout == CreativeLayout.Strip)
        {
            BuildStrip(canvas, creative, onClick);
            return;
        }
        var full = layout == CreativeLayout.FullScreen;
        var art = full ? Widget(canvas, "Art", new Vector2(0.5f, 0.36f), new Vector2(520f, 300f), pivot: new Vector2(0.5f, 0.5f))
            : Widget(canvas, "Art", new Vector2(0.5f, 0f), new Vector2(300f, 150f), new Vector2(0f, 14f));
        DrawPattern(art, creative, full ? 1f : 0.5f);
        DrawMascot(art, creative, full ? 1f : 0.5f);
        var title = Widget(canvas, "Title", new Vector2(0.5f, full ? 0.68f : 0.66f), new Vector2(full ? 1000f : 300f, full ? 80f : 40f), pivot: new Vector2(0.5f, 0.5f));
        Write(title, creative.Title, full ? 60f : 28f, creative.Ink, bold: true);
        var line = Widget(canvas, "Tagline", new Vector2(0.5f, full ? 0.77f : 0.78f), new Vector2(full ? 900f : 300f, full ? 50f : 34f), pivot: new Vector2(0.5f, 0.5f));
        Write(line, creative.Tagline, full ? 28f : 15f, creative.Ink with { A = 0.85f });
        Press(canvas, "CallToAction", creative.CallToAction, new Vector2(0.5f, 0.9f), full ? new Vector2(300f, 64f) : new Vector2(170f, 40f),
            Vector2.Zero, creative.Accent, creative.Background, onClick, full ? 30f : 18f);
    }

    private static void BuildStrip(SceneObject canvas, AdCreative creative, Action onClick)
    {
        var icon = Widget(canvas, "Icon", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(14f, 0f), new Vector2(0f, 0.5f));
        Paint(icon, creative.Accent, cornerRadius: 12f);
        DrawMascot(icon, creative, 0.2f);
        var title = Widget(canvas, "Title", new Vector2(0f, 0.5f), new Vector2(420f, 30f), new Vector2(92f, -14f), new Vector2(0f, 0.5f));
        Write(title, creative.Title, 24f, creative.Ink, bold: true, alignment: TextAlignment.Left);
        var line = Widget(canvas, "Tagline", new Vector2(0f, 0.5f), new Vector2(420f, 24f), new Vector2(92f, 16f), new Vector2(0f, 0.5f));
        Write(line, creative.Tagline, 15f, creative.Ink with { A = 0.85f }, alignment: TextAlignment.Left);
        Press(canvas, "CallToAction", creative.CallToAction, new Vector2(1f, 0.5f), new Vector2(150f, 44f), new Vector2(-60f, 0f),
            creative.Accent, creative.Background, onClick, 18f);
    }

    private static void DrawPattern(SceneObject art, AdCreative c, float scale)
    {
        var soft = c.Accent with { A = 0.35f };
        switch (c.Pattern)
        {
            case 0: // bubbles
                for (var i = 0; i < 7; i++)
                {
                    var r = (30f + 14f * (i % 3)) * scale;
                    Paint(Widget(art, $"Bubble{i}", new Vector2(i / 6f, (i % 2) * 0.8f + 0.1f), new Vector2(r * 2f, r * 2f), pivot: new Vector2(0.5f, 0.5f)), soft, sprite: "circle");
                }
                break;
            case 1: // stripes
                for (var i = 0; i < 5; i++)
                    Paint(Widget(art, $"Stripe{i}", new Vector2(0.5f, i / 4f), new Vector2(520f * scale, 18f * scale), pivot: new Vector2(0.5f, 0.5f)), soft, cornerRadius: 9f * scale);
                break;
            case 2: // diamonds
                for (var i = 0; i < 6; i++)
                {
                    var d = Widget(art, $"Diamond{i}", new Vector2(i / 5f, i % 2 == 0 ? 0.2f : 0.8f), new Vector2(60f * scale, 60f * scale), pivot: new Vector2(0.5f, 0.5f));
                    d.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                    Paint(d, soft, cornerRadius: 6f * scale);
                }
                break;
            default: // the house, for Grimwick's own advert
                var house = Widget(art, "House", new Vector2(0.2f, 1f), new Vector2(150f * scale, 120f * scale), pivot: new Vector2(0.5f, 1f));
                Paint(house, new Color(0.55f, 0.35f, 0.3f));
                var roof = Widget(art, "Roof", new Vector2(0.2f, 1f), new Vector2(110f * scale, 110f * scale), new Vector2(0f, -115f * scale), new Vector2(0.5f, 0.5f));
                roof.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                Paint(roof, new Color(0.25f, 0.15f, 0.2f));
                for (var i = 0; i < 2; i++)
                    Paint(Widget(house, $"Window{i}", new Vector2(0.3f + 0.4f * i, 0.4f), new Vector2(30f * scale, 30f * scale), pivot: new Vector2(0.5f, 0.5f)), c.Accent);
                break;
        }
    }

    /// <summary>A round face with eyes and a grin, in the advert's colours.</summary>
    private static void DrawMascot(SceneObject art, AdCreative c, float scale)
    {
        var face = Widget(art, "Mascot", new Vector2(0.5f, 0.5f), new Vector2(220f * scale, 220f * scale), pivot: new Vector2(0.5f, 0.5f));
        Paint(face, c.Accent, sprite: "circle");
        for (var i = 0; i < 2; i++)
        {
            var eye = Widget(face, $"Eye{i}", new Vector2(0.33f + 0.34f * i, 0.4f), new Vector2(44f * scale, 44f * scale), pivot: new Vector2(0.5f, 0.5f));
            Paint(eye, Color.White, sprite: "circle");
            Paint(Widget(eye, "Pupil", new Vector2(0.6f, 0.55f), new Vector2(20f * scale, 20f * scale), pivot: new Vector2(0.5f, 0.5f)), new Color(0.1f, 0.1f, 0.12f), sprite: "circle");
        }
        Paint(Widget(face, "Grin", new Vector2(0.5f, 0.72f), new Vector2(100f * scale, 22f * scale), pivot: new Vector2(0.5f, 0.5f)), c.Background, cornerRadius: 11f * scale);
    }
}

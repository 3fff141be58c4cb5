/*
 * Builds an advert's picture out of plain widgets, with no image file per advert. Build paints a
 * background and hands it to one of three layouts, which place the texts and the button and call
 * the shared pattern and mascot drawing with a scale that fits their space. Anchors are fractions
 * of the parent, with y growing downwards, while sizes and offsets are absolute, so the shared
 * drawing has to multiply each size by the scale. Later widgets cover earlier ones, which makes
 * the order of calls matter.
 */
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
        // Everything is built under this one child, so the host itself gets no paint.
        var canvas = Fill(host, "Creative");
        // A full-screen creative keeps square corners, since rounded ones would let the game show
        // through at the screen's edges.
        Paint(canvas, creative.Background, cornerRadius: layout == CreativeLayout.FullScreen ? 0f : 14f);
        switch (layout)
        {
            case CreativeLayout.FullScreen: BuildFullScreen(canvas, creative, onClick); break;
            case CreativeLayout.Card: BuildCard(canvas, creative, onClick); break;
            default: BuildStrip(canvas, creative, onClick); break;
        }
    }

    private static void BuildFullScreen(SceneObject canvas, AdCreative creative, Action onClick)
    {
        var art = Widget(canvas, "Art", new Vector2(0.5f, 0.36f), new Vector2(520f, 300f), pivot: new Vector2(0.5f, 0.5f));
        // Pattern before mascot, so that the face lies over the shapes.
        DrawPattern(art, creative, 1f);
        DrawMascot(art, creative, 1f);
        Write(Widget(canvas, "Title", new Vector2(0.5f, 0.68f), new Vector2(1000f, 80f), pivot: new Vector2(0.5f, 0.5f)), creative.Title, 60f, creative.Ink, bold: true);
        Write(Widget(canvas, "Tagline", new Vector2(0.5f, 0.77f), new Vector2(900f, 50f), pivot: new Vector2(0.5f, 0.5f)), creative.Tagline, 28f, creative.Ink with { A = 0.85f });
        Press(canvas, "CallToAction", creative.CallToAction, new Vector2(0.5f, 0.9f), new Vector2(300f, 64f), Vector2.Zero,
            creative.Accent, creative.Background, onClick, 30f, new Vector2(0.5f, 0.5f));
    }

    /// <summary>A native card: the picture on top, then the name, the line and the button along the bottom.</summary>
    private static void BuildCard(SceneObject canvas, AdCreative creative, Action onClick)
    {
        // The offsets stack the pieces downwards: the art takes 12 + 116 = 128, the title starts
        // at 134 and takes 30, the line starts at 166. A taller piece means moving those below it.
        var art = Widget(canvas, "Art", new Vector2(0.5f, 0f), new Vector2(280f, 116f), new Vector2(0f, 12f));
        DrawPattern(art, creative, 0.5f);
        DrawMascot(art, creative, 0.5f);
        var title = Write(Widget(canvas, "Title", new Vector2(0.5f, 0f), new Vector2(300f, 30f), new Vector2(0f, 134f)), creative.Title, 23f, creative.Ink, bold: true);
        // Kept to one line, because a wrapped name would run down into the tagline just beneath.
        title.wrap = false;
        Write(Widget(canvas, "Tagline", new Vector2(0.5f, 0f), new Vector2(290f, 40f), new Vector2(0f, 166f)), creative.Tagline, 14f, creative.Ink with { A = 0.85f });
        Press(canvas, "CallToAction", creative.CallToAction, new Vector2(0.5f, 1f), new Vector2(170f, 40f), new Vector2(0f, -12f),
            creative.Accent, creative.Background, onClick, 18f);
    }

    private static void BuildStrip(SceneObject canvas, AdCreative creative, Action onClick)
    {
        // The icon ends at 14 + 64 = 78, and both texts start at 92, leaving a gap of 14. A strip
        // has no room for the pattern, so only the mascot is drawn.
        var icon = Widget(canvas, "Icon", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(14f, 0f), new Vector2(0f, 0.5f));
        Paint(icon, creative.Accent, cornerRadius: 12f);
        DrawMascot(icon, creative, 0.2f);
        // Centred 14 above the middle and 30 high, the title spans -29 to 1; the tagline, 16 below
        // and 24 high, spans 4 to 28, so the two do not touch.
        var title = Widget(canvas, "Title", new Vector2(0f, 0.5f), new Vector2(420f, 30f), new Vector2(92f, -14f), new Vector2(0f, 0.5f));
        Write(title, creative.Title, 24f, creative.Ink, bold: true, alignment: TextAlignment.Left);
        var line = Widget(canvas, "Tagline", new Vector2(0f, 0.5f), new Vector2(420f, 24f), new Vector2(92f, 16f), new Vector2(0f, 0.5f));
        Write(line, creative.Tagline, 15f, creative.Ink with { A = 0.85f }, alignment: TextAlignment.Left);
        Press(canvas, "CallToAction", creative.CallToAction, new Vector2(1f, 0.5f), new Vector2(150f, 44f), new Vector2(-60f, 0f),
            creative.Accent, creative.Background, onClick, 18f);
    }

    private static void DrawPattern(SceneObject art, AdCreative c, float scale)
    {
        // A paler copy of the accent; the creative's own colour is unchanged and still paints the
        // mascot at full strength.
        var soft = c.Accent with { A = 0.35f };
        switch (c.Pattern)
        {
            case 0: // bubbles
                for (var i = 0; i < 7; i++)
                {
                    // Radii cycle through 30, 44 and 58 before scaling. Bubble 4 has radius 44 and
                    // sits at x = 0.08 + 0.84 * 4 / 6 = 0.64, y = 0.15, even ones being high and
                    // odd ones low.
                    var r = (30f + 14f * (i % 3)) * scale;
                    Paint(Widget(art, $"Bubble{i}", new Vector2(0.08f + 0.84f * i / 6f, (i % 2) * 0.7f + 0.15f), new Vector2(r * 2f, r * 2f), pivot: new Vector2(0.5f, 0.5f)), soft, sprite: "circle");
                }
                break;
            case 1: // stripes
                // Five stripes spread evenly from y = 0.05 to 0.95, a step of 0.225; the divisor
                // is the count less one, so the last lands on the end.
                for (var i = 0; i < 5; i++)
                    Paint(Widget(art, $"Stripe{i}", new Vector2(0.5f, 0.05f + 0.9f * i / 4f), new Vector2(520f * scale, 18f * scale), pivot: new Vector2(0.5f, 0.5f)), soft, cornerRadius: 9f * scale);
                break;
            case 2: // tiles
                for (var i = 0; i < 6; i++)
                {
                    // Six tiles run from x = 0.08 to 0.92, alternating between a high and a low
                    // row.
                    var tile = Widget(art, $"Tile{i}", new Vector2(0.08f + 0.84f * i / 5f, i % 2 == 0 ? 0.2f : 0.8f), new Vector2(60f * scale, 60f * scale), pivot: new Vector2(0.5f, 0.5f));
                    Paint(tile, soft, cornerRadius: 6f * scale);
                }
                break;
            default: // the house, for Grimwick's own advert: the roof first, so the walls hide its lower half
                // A square of side 106 turned by 45 degrees is about 150 across, the width of the
                // walls. Its centre is 120 above the ground, at the top of the walls, so just the
                // upper triangle shows. Change these sizes together.
                var roof = Widget(art, "Roof", new Vector2(0.12f, 1f), new Vector2(106f * scale, 106f * scale), new Vector2(0f, -120f * scale), new Vector2(0.5f, 0.5f));
                roof.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                Paint(roof, new Color(0.25f, 0.15f, 0.2f));
                var house = Widget(art, "House", new Vector2(0.12f, 1f), new Vector2(150f * scale, 120f * scale), pivot: new Vector2(0.5f, 1f));
                Paint(house, new Color(0.55f, 0.35f, 0.3f));
                // Windows are children of the house, so 0.3 and 0.7 are fractions of its width,
                // not of the art's.
                for (var i = 0; i < 2; i++)
                    Paint(Widget(house, $"Window{i}", new Vector2(0.3f + 0.4f * i, 0.4f), new Vector2(30f * scale, 30f * scale), pivot: new Vector2(0.5f, 0.5f)), c.Accent);
                break;
        }
    }

    /// <summary>A round face with eyes and a grin, in the advert's colours.</summary>
    private static void DrawMascot(SceneObject art, AdCreative c, float scale)
    {
        // At scale 1 the face is 220 across, at 0.5 it is 110 in the card's art of height 116, and
        // at 0.2 it is 44 inside the strip's icon of 64.
        var face = Widget(art, "Mascot", new Vector2(0.5f, 0.5f), new Vector2(220f * scale, 220f * scale), pivot: new Vector2(0.5f, 0.5f));
        Paint(face, c.Accent, sprite: "circle");
        for (var i = 0; i < 2; i++)
        {
            var eye = Widget(face, $"Eye{i}", new Vector2(0.33f + 0.34f * i, 0.4f), new Vector2(44f * scale, 44f * scale), pivot: new Vector2(0.5f, 0.5f));
            Paint(eye, Color.White, sprite: "circle");
            // Set off centre by the same amount in both eyes, so they look the same way.
            Paint(Widget(eye, "Pupil", new Vector2(0.6f, 0.55f), new Vector2(20f * scale, 20f * scale), pivot: new Vector2(0.5f, 0.5f)), new Color(0.1f, 0.1f, 0.12f), sprite: "circle");
        }
        // Painted in the background colour, so the mouth looks cut out of the face.
        Paint(Widget(face, "Grin", new Vector2(0.5f, 0.72f), new Vector2(100f * scale, 22f * scale), pivot: new Vector2(0.5f, 0.5f)), c.Background, cornerRadius: 11f * scale);
    }
}

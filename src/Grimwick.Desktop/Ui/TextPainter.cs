/*
 * Turns one text command into Raylib draw calls. Draw picks a font for the string, scales sizes
 * from layout units to window pixels, has BreakLines fill _lines, then places the block vertically
 * and each line horizontally. BreakLines measures with the same font, size and spacing that Draw
 * paints with, so the breaks match what appears. _lines is scratch space refilled on every Draw,
 * so calls on one painter must not overlap.
 */
using System.Numerics;
using System.Text;
using Grimwick.Engine.Ui;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>Lays a text widget's string into its rectangle (wrapping, alignment) and draws it with its outline or shadow.</summary>
public sealed class TextPainter(FontLibrary fonts)
{
    private readonly List<string> _lines = [];

    public void Draw(UiDrawCommand command, ScreenLayout layout)
    {
        var text = command.Text!;
        var font = fonts.For(text.text, text.bold);
        var size = text.fontSize * layout.Scale;
        var spacing = size / 20f;
        var rect = command.Rect;
        var width = rect.Width * layout.Scale;
        // Without wrapping no measured width exceeds the limit, so only newlines break the text.
        BreakLines(text.text, font, size, spacing, text.wrap ? width : float.MaxValue);

        var lineHeight = size * text.lineSpacing;
        // The last line counts its font size alone, leaving no line gap below it: three lines at
        // size 20 and spacing 1.2 take 24 * 2 + 20 = 68 pixels.
        var blockHeight = lineHeight * (_lines.Count - 1) + size;
        var top = rect.Y * layout.Scale + text.verticalAlignment switch
        {
            VerticalAlignment.Top => 0f,
            VerticalAlignment.Bottom => rect.Height * layout.Scale - blockHeight,
            _ => (rect.Height * layout.Scale - blockHeight) / 2f,
        };
        var color = UiRenderer.ToRaylib(command.Color);
        // Multiplying the alphas makes the outline fade together with the text.
        var edge = UiRenderer.ToRaylib(text.outlineColor with { A = text.outlineColor.A * command.Color.A });
        var shade = new Color(0, 0, 0, (int)(150 * command.Color.A));
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var lineWidth = Raylib.MeasureTextEx(font, line, size, spacing).X;
            var left = rect.X * layout.Scale + text.alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => width - lineWidth,
                _ => (width - lineWidth) / 2f,
            };
            var at = new Vector2(left, top + i * lineHeight);
            if (text.outlineWidth > 0f)
            {
                var w = text.outlineWidth * layout.Scale;
                // Eight copies, 45 degrees apart at distance w, form the outline; the text drawn
                // afterwards covers their middle.
                for (var k = 0; k < 8; k++)
                {
                    var angle = k * MathF.PI / 4f;
                    Raylib.DrawTextEx(font, line, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * w, size, spacing, edge);
                }
            }
            else if (text.shadow)
            {
                Raylib.DrawTextEx(font, line, at + new Vector2(2f, 2f) * layout.Scale, size, spacing, shade);
            }
            Raylib.DrawTextEx(font, line, at, size, spacing, color);
        }
    }

    // Words go on a line while they fit; a single word wider than the line gets a line of its own.
    private void BreakLines(string text, Font font, float size, float spacing, float maxWidth)
    {
        _lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in SplitWords(paragraph))
            {
                var candidate = line.Length == 0 ? word : line + word;
                // The length check keeps an overwide first word from emitting an empty line before
                // it. Trimming stops a trailing space from pushing out a word that otherwise fits.
                if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate.TrimEnd(), size, spacing).X > maxWidth)
                {
                    _lines.Add(line.ToString().TrimEnd());
                    line.Clear();
                    line.Append(word.TrimStart());
                }
                else
                {
                    line.Clear();
                    line.Append(candidate);
                }
            }
            // Runs for empty paragraphs too, so blank lines keep their height and _lines has at
            // least one entry.
            _lines.Add(line.ToString().TrimEnd());
        }
    }

    // Latin words keep their trailing space; Chinese, Japanese and Korean characters break anywhere.
    private static IEnumerable<string> SplitWords(string paragraph)
    {
        var word = new StringBuilder();
        foreach (var c in paragraph)
        {
            if (c >= 0x2E80)
            {
                // Pending letters go out first to preserve order: "ab漢c" yields "ab", "漢", "c".
                if (word.Length > 0) { yield return word.ToString(); word.Clear(); }
                yield return c.ToString();
                continue;
            }
            word.Append(c);
            if (c == ' ') { yield return word.ToString(); word.Clear(); }
        }
        if (word.Length > 0) yield return word.ToString();
    }
}

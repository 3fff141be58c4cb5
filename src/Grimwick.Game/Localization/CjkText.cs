using System.Text;

namespace Grimwick.Game.Localization;

/// <summary>
/// Tells the UI whether a text needs a font with Chinese, Japanese or Korean glyphs.
/// </summary>
public static class CjkText
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x1100, 0x11FF),   // Hangul Jamo
        (0x2E80, 0x2FDF),   // CJK and Kangxi radicals
        (0x3000, 0x303F),   // CJK symbols and punctuation (。、「」)
        (0x3040, 0x30FF),   // Hiragana, Katakana
        (0x3100, 0x312F),   // Bopomofo
        (0x3130, 0x318F),   // Hangul compatibility Jamo
        (0x31A0, 0x31FF),   // Bopomofo extended, CJK strokes, Katakana extension
        (0x3200, 0x4DBF),   // enclosed letters, compatibility, Extension A
        (0x4E00, 0x9FFF),   // CJK unified ideographs
        (0xAC00, 0xD7AF),   // Hangul syllables
        (0xF900, 0xFAFF),   // CJK compatibility ideographs
        (0xFE30, 0xFE4F),   // CJK compatibility forms
        (0xFF00, 0xFFEF),   // half-width and full-width forms (！，：)
        (0x20000, 0x3134F), // supplementary ideograph planes
    ];

    public static bool NeedsCjkFont(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var rune in text.EnumerateRunes())
            if (IsCjk(rune)) return true;
        return false;
    }

    private static bool IsCjk(Rune rune)
    {
        foreach (var (first, last) in Ranges)
            if (rune.Value >= first && rune.Value <= last) return true;
        return false;
    }
}

using System.Diagnostics;
using Grimwick.Engine.Diagnostics;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>
/// The fonts the screens draw with, found through fontconfig: a regular and a bold face for Latin
/// text, and a face for Chinese, Japanese or Korean text, loaded with the glyphs the texts shown so
/// far need (a face inside a font collection is taken out of it first). The built-in font is the
/// last fallback when the system has none.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int LoadSize = 64;
    private const int FirstWideCodepoint = 0x2E80;
    private static readonly int[] LatinCodepoints =
        Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(Enumerable.Range(0x2010, 0x30)).ToArray();

    private readonly List<Font> _loaded = [];
    private readonly HashSet<int> _wideCodepoints = [];
    private readonly string? _wideFile;
    private readonly int _wideIndex;
    private byte[]? _wideData;
    private Font? _wide;

    public FontLibrary()
    {
        Regular = Load(Match("sans-serif"), LatinCodepoints) ?? Raylib.GetFontDefault();
        Bold = Load(Match("sans-serif:bold"), LatinCodepoints) ?? Regular;
        _wideFile = Match("sans-serif:lang=zh-cn") is { } file && file != Match("sans-serif") ? file : null;
        _wideIndex = int.TryParse(Match("sans-serif:lang=zh-cn", "%{index}"), out var index) ? index : 0;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>The font to draw <paramref name="text"/> with.</summary>
    public Font For(string text, bool bold)
    {
        if (!NeedsWideFont(text)) return bold ? Bold : Regular;
        if (_wideFile == null)
        {
            if (_wideCodepoints.Add(-1)) Log.Write("no font for Chinese, Japanese or Korean text found through fontconfig; those glyphs will not show");
            return Regular;
        }
        var grew = false;
        foreach (var rune in text.EnumerateRunes()) grew |= _wideCodepoints.Add(rune.Value);
        if (_wide == null || grew)
        {
            if (_wide is { } old) { Raylib.UnloadFont(old); _loaded.Remove(old); }
            _wide = LoadWide(LatinCodepoints.Concat(_wideCodepoints).Distinct().ToArray());
        }
        return _wide ?? Regular;
    }

    private static bool NeedsWideFont(string text)
    {
        foreach (var c in text)
            if (c >= FirstWideCodepoint) return true;
        return false;
    }

    /// <summary>Asks fontconfig for the file of a font pattern; null when fontconfig is missing or finds nothing.</summary>
    public static string? Match(string pattern) => Match(pattern, "%{file}") is { } file && File.Exists(file) ? file : null;

    /// <summary>One property of fontconfig's match for a pattern (its file, its index in a collection).</summary>
    private static string? Match(string pattern, string format)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(format);
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var answer = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return answer.Length > 0 ? answer : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    // A collection's face is taken out once and kept, since its glyph set is loaded again as texts need more.
    private Font? LoadWide(int[] codepoints)
    {
        if (_wideFile == null) return null;
        if (!_wideFile.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) return Load(_wideFile, codepoints);
        _wideData ??= CollectionFace.Extract(File.ReadAllBytes(_wideFile), _wideIndex);
        if (_wideData == null)
        {
            Log.Write($"font collection {_wideFile} could not be read; Chinese, Japanese and Korean glyphs will not show");
            return null;
        }
        return Keep(Raylib.LoadFontFromMemory(".otf", _wideData, LoadSize, codepoints, codepoints.Length));
    }

    private Font? Load(string? file, int[] codepoints)
    {
        if (file == null) return null;
        return Keep(Raylib.LoadFontEx(file, LoadSize, codepoints, codepoints.Length));
    }

    private Font? Keep(Font font)
    {
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded.Add(font);
        return font;
    }

    public void Dispose()
    {
        foreach (var font in _loaded) Raylib.UnloadFont(font);
        _loaded.Clear();
    }
}

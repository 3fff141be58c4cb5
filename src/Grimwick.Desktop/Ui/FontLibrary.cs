using System.Diagnostics;
using Grimwick.Engine.Diagnostics;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>
/// The fonts the screens draw with, found through fontconfig: a regular and a bold face for Latin
/// text, and a face for Chinese, Japanese or Korean text, loaded with the glyphs the texts shown so
/// far need. The built-in font is the last fallback when the system has none.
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
    private Font? _wide;

    public FontLibrary()
    {
        Regular = Load(Match("sans-serif"), LatinCodepoints) ?? Raylib.GetFontDefault();
        Bold = Load(Match("sans-serif:bold"), LatinCodepoints) ?? Regular;
        _wideFile = Match("sans-serif:lang=zh-cn") is { } file && file != Match("sans-serif") ? file : null;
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
            _wide = Load(_wideFile, LatinCodepoints.Concat(_wideCodepoints).Distinct().ToArray());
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
    public static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private Font? Load(string? file, int[] codepoints)
    {
        if (file == null) return null;
        var font = Raylib.LoadFontEx(file, LoadSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0) return null;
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

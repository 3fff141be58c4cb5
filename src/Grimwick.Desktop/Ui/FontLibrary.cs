using System.Diagnostics;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>
/// The fonts the screens draw with, found through fontconfig; the built-in font is the last
/// fallback when the system has none.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int LoadSize = 64;
    private readonly List<Font> _loaded = [];

    public FontLibrary()
    {
        Regular = Load("sans-serif") ?? Raylib.GetFontDefault();
        Bold = Load("sans-serif:bold") ?? Regular;
    }

    public Font Regular { get; }
    public Font Bold { get; }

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

    private Font? Load(string pattern)
    {
        var file = Match(pattern);
        if (file == null) return null;
        // Latin, Latin-1 and general punctuation cover the English screens.
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(Enumerable.Range(0x2010, 0x30)).ToArray();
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

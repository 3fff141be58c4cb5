using Raylib_cs;

namespace Grimwick.Desktop.Hosting;

/// <summary>Writes what the window shows to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>A new file name in <paramref name="folder"/> for a screenshot taken now.</summary>
    public static string NewPathIn(string folder) =>
        Path.Combine(folder, $"grimwick-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    public static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) Console.Error.WriteLine($"screenshot not written: {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

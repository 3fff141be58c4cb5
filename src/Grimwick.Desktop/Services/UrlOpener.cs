using System.Diagnostics;
using Grimwick.Engine.Diagnostics;

namespace Grimwick.Desktop.Services;

/// <summary>Opens a web page the game asks for in the desktop's browser (<c>xdg-open</c>); only http and https addresses.</summary>
public static class UrlOpener
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Write($"not opening '{url}': only web addresses are opened");
            return;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            Log.Write($"could not open {uri.AbsoluteUri}: {ex.Message}");
        }
    }
}

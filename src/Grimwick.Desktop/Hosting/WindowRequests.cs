using System.Diagnostics;
using Grimwick.Engine.Hosting;
using Raylib_cs;

namespace Grimwick.Desktop.Hosting;

/// <summary>
/// Carries out what the game asks of the window: full screen (a borderless window over the whole
/// monitor, so the desktop's resolution stays as it is) and web pages opened in the desktop's browser.
/// </summary>
public sealed class WindowRequests : IDisposable
{
    private readonly AppServices _app;
    private bool _borderless;

    public WindowRequests(AppServices app)
    {
        _app = app;
        app.OpenUrlRequested += Open;
    }

    /// <summary>Once a frame, before drawing: follows the full-screen wish.</summary>
    public void Apply()
    {
        if (_app.Fullscreen == _borderless) return;
        Raylib.ToggleBorderlessWindowed();
        _borderless = _app.Fullscreen;
    }

    // The address goes to the opener as one argument, never through a shell.
    private static void Open(Uri address)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            Grimwick.Engine.Diagnostics.Log.Write($"could not open {address.AbsoluteUri}: {ex.Message}");
        }
    }

    public void Dispose() => _app.OpenUrlRequested -= Open;
}

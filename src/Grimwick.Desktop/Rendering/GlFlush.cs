using System.Runtime.InteropServices;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// Hands the GL driver everything drawn so far. Software GL rasterises on its worker threads only
/// once it is handed work, so flushing after each view lets the workers fill in one view while the
/// main thread is still setting up the next one and the UI. Does nothing where GL cannot be found.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly string[] Libraries = ["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly delegate* unmanaged<void> Flush = Resolve();

    public static void Now()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Resolve()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}

using System.Runtime.InteropServices;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// Hands the GL driver everything drawn so far. Software GL rasterises on its worker threads only
/// once it is handed work, so flushing after each view, and every few thousand triangles within
/// one, lets the workers fill in what has been set up while the main thread sets up the rest and
/// the UI. Does nothing where GL cannot be found. Call from the render thread only.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly string[] Libraries = ["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private const int TrianglesPerFlush = 3000;

    private static readonly delegate* unmanaged<void> Flush = Resolve("glFlush");
    private static readonly delegate* unmanaged<void> Finish = Resolve("glFinish");
    private static int _trianglesSinceFlush;

    /// <summary>Counts triangles about to be drawn, flushing first once enough are waiting.</summary>
    public static void BeforeDrawing(int triangles)
    {
        if (_trianglesSinceFlush >= TrianglesPerFlush) Now();
        _trianglesSinceFlush += triangles;
    }

    public static void Now()
    {
        _trianglesSinceFlush = 0;
        if (Flush != null) Flush();
    }

    /// <summary>Waits until GL has drawn everything handed to it (for measuring only: it stalls the pipeline).</summary>
    public static void WaitUntilDrawn()
    {
        _trianglesSinceFlush = 0;
        if (Finish != null) Finish();
    }

    private static delegate* unmanaged<void> Resolve(string function)
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, function, out var address))
                return (delegate* unmanaged<void>)address;
        return null;
    }
}

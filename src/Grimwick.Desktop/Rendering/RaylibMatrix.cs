using System.Numerics;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// The engine's matrices are System.Numerics (row vectors: v * M, translation in the bottom row);
/// raylib's are column-vector matrices stored row by row. The same transform is the transpose.
/// </summary>
internal static class RaylibMatrix
{
    public static Matrix4x4 From(in Matrix4x4 engineMatrix) => Matrix4x4.Transpose(engineMatrix);
}

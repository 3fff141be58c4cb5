using System.Numerics;

namespace Grimwick.Desktop.Rendering.Textures;

/// <summary>A square RGBA picture being painted in code; colours are 0..1 per channel.</summary>
internal sealed class PixelCanvas(int size)
{
    public int Size { get; } = size;
    public byte[] Rgba { get; } = new byte[size * size * 4];

    /// <summary>Paints every pixel from its coordinates in 0..1 (u right, v down).</summary>
    public void Fill(Func<float, float, Vector3> paint)
    {
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                Set(x, y, paint((x + 0.5f) / Size, (y + 0.5f) / Size));
    }

    private void Set(int x, int y, Vector3 color)
    {
        var i = (y * Size + x) * 4;
        Rgba[i] = ToByte(color.X);
        Rgba[i + 1] = ToByte(color.Y);
        Rgba[i + 2] = ToByte(color.Z);
        Rgba[i + 3] = 255;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}

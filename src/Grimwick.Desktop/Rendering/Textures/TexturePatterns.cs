using System.Numerics;
using static Grimwick.Desktop.Rendering.Textures.TextureNoise;

namespace Grimwick.Desktop.Rendering.Textures;

/// <summary>The house's surfaces painted from noise and stripes: each takes u, v in 0..1 and gives a colour.</summary>
internal static class TexturePatterns
{
    private const int PlankRows = 8;
    private const int BrickRows = 8;

    /// <summary>Floorboards running along u: one long board per row with staggered ends, a tone per board, grain and dark seams.</summary>
    public static Vector3 Planks(float u, float v)
    {
        var row = (int)(v * PlankRows);
        var inRow = v * PlankRows - row;
        var along = (u + Hash(row, 0, 7)) % 1f;
        var tone = 0.88f + Hash(row, 1, 11) * 0.2f;
        var grain = Layered(along, inRow * 0.15f + row * 0.21f, 8, 3, 5 + row);
        var rings = 0.5f + 0.5f * MathF.Sin((inRow * 5f + grain * 10f) * MathF.PI);
        var wood = Vector3.Lerp(new Vector3(0.52f, 0.33f, 0.18f), new Vector3(0.68f, 0.46f, 0.27f), rings * 0.55f + grain * 0.45f) * tone;
        var seam = inRow < 0.035f || inRow > 0.965f || along < 0.006f || along > 0.994f;
        return seam ? wood * 0.5f : wood;
    }

    /// <summary>
    /// A panelled door, stretched once over the leaf: stiles and rails of upright-grained wood
    /// around four sunk panels (two tall over two short), each with a bevel lit on its upper left.
    /// </summary>
    public static Vector3 Door(float u, float v)
    {
        var grain = Layered(u * 0.2f, v, 6, 3, 101);
        var wood = new Vector3(0.95f, 0.9f, 0.86f) * (0.86f + grain * 0.18f);
        const float stile = 0.16f, rail = 0.09f, middle = 0.58f;
        var column = u < 0.5f ? (stile, 0.5f - stile * 0.3f) : (0.5f + stile * 0.3f, 1f - stile);
        var row = v < middle ? (rail, middle - rail * 0.5f) : (middle + rail * 0.5f, 1f - rail);
        var inside = u > column.Item1 && u < column.Item2 && v > row.Item1 && v < row.Item2;
        if (!inside) return wood;
        const float bevel = 0.025f;
        var fromEdge = MathF.Min(MathF.Min(u - column.Item1, column.Item2 - u), MathF.Min((v - row.Item1) * 0.5f, (row.Item2 - v) * 0.5f));
        if (fromEdge < bevel)
        {
            var lit = u - column.Item1 < bevel || (v - row.Item1) * 0.5f < bevel;
            return wood * (lit ? 1.08f : 0.62f);
        }
        return wood * 0.8f;
    }

    /// <summary>Square cream tiles with grey grout, four by four, each a touch different.</summary>
    public static Vector3 Tiles(float u, float v)
    {
        const int count = 4;
        var tx = (int)(u * count);
        var ty = (int)(v * count);
        var fx = u * count - tx;
        var fy = v * count - ty;
        if (fx < 0.04f || fy < 0.04f) return new Vector3(0.55f, 0.55f, 0.52f);
        var tone = 0.9f + Hash(tx, ty, 3) * 0.1f;
        var speckle = Smooth(u, v, 64, 9) * 0.06f;
        var edge = MathF.Min(MathF.Min(fx - 0.04f, 1f - fx), MathF.Min(fy - 0.04f, 1f - fy)) < 0.03f ? 0.94f : 1f;
        return new Vector3(0.93f, 0.9f, 0.82f) * (tone - speckle) * edge;
    }

    /// <summary>Old-fashioned wallpaper: soft vertical stripes with a small repeating motif.</summary>
    public static Vector3 Wallpaper(float u, float v)
    {
        var stripe = (int)(u * 8f) % 2 == 0;
        var baseColor = stripe ? new Vector3(0.74f, 0.66f, 0.52f) : new Vector3(0.68f, 0.58f, 0.45f);
        var cellU = (u * 8f % 1f) - 0.5f;
        var cellV = (v * 8f % 1f) - 0.5f;
        var diamond = MathF.Abs(cellU) + MathF.Abs(cellV);
        var motif = !stripe && diamond < 0.28f && diamond > 0.16f;
        var wear = 0.94f + Smooth(u, v, 16, 21) * 0.08f;
        var color = motif ? new Vector3(0.52f, 0.36f, 0.30f) : baseColor;
        var line = MathF.Abs(u * 8f % 1f - 0.5f) > 0.48f ? 0.9f : 1f;
        return color * wear * line;
    }

    /// <summary>Lawn: patchy greens with short bright blades.</summary>
    public static Vector3 Grass(float u, float v)
    {
        var patches = Layered(u, v, 4, 3, 41);
        var blades = Smooth(u * 1f, v, 96, 43);
        var blade = MathF.Pow(blades, 3f);
        var dark = new Vector3(0.16f, 0.32f, 0.10f);
        var light = new Vector3(0.36f, 0.56f, 0.18f);
        return Vector3.Lerp(dark, light, Math.Clamp(patches * 0.8f + blade * 0.6f, 0f, 1f));
    }

    /// <summary>Woven cloth: a fine criss-cross of threads over a soft mottling.</summary>
    public static Vector3 Fabric(float u, float v)
    {
        const int threads = 48;
        var warp = 0.5f + 0.5f * MathF.Sin(u * threads * MathF.Tau);
        var weft = 0.5f + 0.5f * MathF.Sin(v * threads * MathF.Tau);
        var over = ((int)(u * threads) + (int)(v * threads)) % 2 == 0 ? warp : weft;
        var mottle = Smooth(u, v, 8, 61);
        return new Vector3(0.86f, 0.84f, 0.82f) * (0.78f + over * 0.16f + mottle * 0.08f);
    }

    /// <summary>Red bricks in running bond with pale mortar.</summary>
    public static Vector3 Brick(float u, float v)
    {
        var row = (int)(v * BrickRows);
        var fy = v * BrickRows - row;
        var shifted = u * 4f + (row % 2) * 0.5f;
        var column = (int)MathF.Floor(shifted);
        var fx = shifted - column;
        if (fy < 0.1f || fx < 0.05f) return new Vector3(0.72f, 0.68f, 0.62f) * (0.9f + Smooth(u, v, 32, 71) * 0.1f);
        var tone = 0.75f + Hash(column % 4, row, 73) * 0.35f;
        var grit = Smooth(u, v, 64, 79) * 0.12f;
        return new Vector3(0.62f, 0.26f, 0.18f) * (tone - grit);
    }

    /// <summary>A little landscape for picture frames: sky, sun, hills and a path.</summary>
    public static Vector3 Painting(float u, float v)
    {
        var hill = 0.62f + 0.08f * MathF.Sin(u * 7f) + 0.05f * MathF.Sin(u * 13f + 1f);
        var farHill = 0.5f + 0.07f * MathF.Sin(u * 5f + 2f);
        var brush = Smooth(u, v, 24, 91) * 0.08f;
        if (v > hill)
        {
            var path = MathF.Abs(u - 0.5f - (v - 1f) * 0.4f) < (v - hill) * 0.3f;
            return (path ? new Vector3(0.78f, 0.66f, 0.45f) : new Vector3(0.30f, 0.52f, 0.22f)) * (0.9f + brush);
        }
        if (v > farHill) return new Vector3(0.28f, 0.42f, 0.36f) * (0.92f + brush);
        var sun = Vector2.Distance(new Vector2(u, v), new Vector2(0.72f, 0.22f)) < 0.08f;
        return sun ? new Vector3(1f, 0.88f, 0.55f) : Vector3.Lerp(new Vector3(0.55f, 0.72f, 0.92f), new Vector3(0.95f, 0.8f, 0.62f), v / farHill) + new Vector3(brush);
    }
}

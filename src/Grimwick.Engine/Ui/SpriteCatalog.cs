using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Numerics;
using Grimwick.Engine.Content;
using Grimwick.Engine.Diagnostics;

namespace Grimwick.Engine.Ui;

public enum SpriteKind { Plain, File, Circle, Missing }

/// <summary>What an Image's sprite name stands for: an image file (with its pixel size when it is a PNG), a generated picture, or nothing usable.</summary>
public readonly record struct SpriteInfo(SpriteKind Kind, string? Path, Vector2 Size);

/// <summary>
/// Resolves sprite names once each: "" is a plain colour, "circle" a generated disc, anything else
/// an image file under content/. A missing file is reported once and drawn as a placeholder.
/// </summary>
public static class SpriteCatalog
{
    private static readonly ConcurrentDictionary<string, SpriteInfo> Known = new();

    public static SpriteInfo Resolve(string sprite) => sprite switch
    {
        "" => new SpriteInfo(SpriteKind.Plain, null, Vector2.Zero),
        "circle" => new SpriteInfo(SpriteKind.Circle, null, Vector2.Zero),
        _ => Known.GetOrAdd(sprite, LoadFileInfo),
    };

    private static SpriteInfo LoadFileInfo(string sprite)
    {
        string path;
        try
        {
            path = ContentPaths.Resolve(sprite);
        }
        catch (DirectoryNotFoundException ex)
        {
            Log.Write($"image '{sprite}': {ex.Message}");
            return new SpriteInfo(SpriteKind.Missing, null, Vector2.Zero);
        }
        if (!File.Exists(path))
        {
            Log.Write($"image '{sprite}' not found at {path}; showing a placeholder");
            return new SpriteInfo(SpriteKind.Missing, path, Vector2.Zero);
        }
        return new SpriteInfo(SpriteKind.File, path, ReadPngSize(path));
    }

    /// <summary>The pixel size from a PNG header, or zero for other files.</summary>
    public static Vector2 ReadPngSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var file = File.OpenRead(path);
        if (file.Read(header) < 24 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') return Vector2.Zero;
        return new Vector2(BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }
}

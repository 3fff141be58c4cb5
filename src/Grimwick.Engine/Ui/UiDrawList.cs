using Grimwick.Engine.Rendering;

namespace Grimwick.Engine.Ui;

public enum UiDrawKind { Rect, Picture, Triangles, Text }

/// <summary>
/// One thing to draw, in canvas units. Rect: a plain (optionally rounded) rectangle. Picture: the
/// <see cref="Uv"/> part of an image file stretched over the rectangle (a missing file draws a
/// placeholder). Triangles: vertices [FirstVertex, FirstVertex + VertexCount) of the list, textured by
/// <see cref="Picture"/> when set. Text: the text widget's string laid into the rectangle. Everything is
/// cut to <see cref="Clip"/>; Rect, Picture and Text turn by <see cref="Rotation"/> degrees about their centre.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind, UiRect Rect, UiRect Clip, Color Color, float Rotation = 0f, float CornerRadius = 0f,
    SpriteInfo Picture = default, UiRect Uv = default, int FirstVertex = 0, int VertexCount = 0, Text? Text = null);

/// <summary>The frame's widgets as drawing commands, in back-to-front order.</summary>
public sealed class UiDrawList
{
    public List<UiDrawCommand> Commands { get; } = [];
    public List<UiVertex> Vertices { get; } = [];

    public void Clear()
    {
        Commands.Clear();
        Vertices.Clear();
    }
}

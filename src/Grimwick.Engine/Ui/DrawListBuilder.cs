/*
 * Rebuilds a UiDrawList from a finished layout, adding commands in the order of the layout's nodes
 * and of the components on each node's object. Build works out a graphic's final colour first and
 * skips it when nothing would show, then emits text directly or passes images to AddImage. Radial
 * fills share the list's one vertex buffer, and their commands refer to it by start and count, so
 * commands and vertices must be cleared and built together.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;

namespace Grimwick.Engine.Ui;

/// <summary>Turns laid-out widgets into drawing commands: tints, fades, fills and picture fitting.</summary>
public static class DrawListBuilder
{
    private static readonly UiRect WholePicture = new(0f, 0f, 1f, 1f);

    public static void Build(UiLayout layout, UiDrawList list)
    {
        list.Clear();
        foreach (var node in layout.Nodes)
            foreach (var component in node.Object.Components)
            {
                if (component is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
                var color = Tinted(graphic, node.Alpha);
                if (color.A <= 0f) continue;
                if (graphic is Image image) AddImage(list, node, image, color);
                else if (graphic is Text text && text.text.Length > 0)
                    list.Commands.Add(new UiDrawCommand(UiDrawKind.Text, node.Rect, node.Clip, color, node.Rotation, Text: text));
            }
    }

    private static Color Tinted(Graphic graphic, float alpha)
    {
        var c = graphic.color;
        var button = graphic.TintingButton ?? graphic.GetComponent<Button>();
        // The last test keeps a button from tinting other graphics on its object, such as a Text
        // beside its Image, or its own Image when targetGraphic names another.
        if (button != null && button.Enabled && button.Graphic == graphic)
        {
            var t = button.Tint;
            // Channels multiply, so a graphic with alpha 0.5 under a tint with alpha 0.55 gets
            // 0.275 before the node's alpha is applied.
            c = new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
        }
        return c with { A = c.A * alpha };
    }

    private static void AddImage(UiDrawList list, UiNode node, Image image, Color color)
    {
        var picture = SpriteCatalog.Resolve(image.sprite);
        var rect = image.preserveAspect ? Fit(node.Rect, picture.Size) : node.Rect;
        // A circle is a rectangle rounded by half its shorter side; the radius comes from the
        // whole rectangle, before a linear fill cuts it.
        var round = picture.Kind == SpriteKind.Circle ? MathF.Min(rect.Width, rect.Height) / 2f : image.cornerRadius;
        var textured = picture.Kind is SpriteKind.File or SpriteKind.Missing;
        var kind = textured ? UiDrawKind.Picture : UiDrawKind.Rect;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical:
                var (part, uv) = FillGeometry.Linear(rect, image.fillMethod, image.fillAmount, image.fillOrigin);
                if (part.Width > 0f && part.Height > 0f)
                    list.Commands.Add(new UiDrawCommand(kind, part, node.Clip, color, node.Rotation, round, picture, uv));
                break;
            case FillMethod.Radial:
                // Earlier pies may already be in the buffer, so this start index marks where the
                // new vertices begin.
                var first = list.Vertices.Count;
                FillGeometry.Radial(rect, image.fillAmount, image.fillClockwise, picture.Kind == SpriteKind.Circle, list.Vertices);
                // The turn is written into the vertices because the Triangles command below is
                // given no rotation.
                if (node.Rotation != 0f) Rotate(list.Vertices, first, rect.Center, node.Rotation);
                var count = list.Vertices.Count - first;
                if (count > 0)
                    list.Commands.Add(new UiDrawCommand(UiDrawKind.Triangles, rect, node.Clip, color, Picture: picture, FirstVertex: first, VertexCount: count));
                break;
            default:
                list.Commands.Add(new UiDrawCommand(kind, rect, node.Clip, color, node.Rotation, round, picture, WholePicture));
                break;
        }
    }

    /// <summary>The largest rectangle of the picture's shape centred in <paramref name="rect"/>.</summary>
    public static UiRect Fit(UiRect rect, Vector2 pictureSize)
    {
        // An empty picture or rectangle has no usable ratio, and returning early also avoids
        // dividing by zero.
        if (pictureSize.X <= 0f || pictureSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        // The smaller ratio fits both sides: a 50x50 picture in a 200x100 rectangle gets min(4, 2)
        // = 2, so 100x100 with 50 free on the left and right.
        var scale = MathF.Min(rect.Width / pictureSize.X, rect.Height / pictureSize.Y);
        var size = pictureSize * scale;
        var min = rect.Center - size / 2f;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    private static void Rotate(List<UiVertex> vertices, int first, Vector2 center, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, center);
        // Starts at first so that pies added earlier are not turned again; Uv stays as it was, so
        // the picture turns with the shape.
        for (var i = first; i < vertices.Count; i++)
            vertices[i] = vertices[i] with { Position = Vector2.Transform(vertices[i].Position, turn) };
    }
}

/*
 * Turns the UI system's draw list into raylib calls, in list order, so later commands cover
 * earlier ones. Draw sets up culling, switches the scissor when the clip changes and hands each
 * command to the painter for its kind. Commands are in canvas units and are multiplied by the
 * layout's scale on the way to pixels. Textures come from a cache that lives as long as the
 * renderer and is released with it.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>
/// Draws the world's widget draw list over the 3D view: rectangles, pictures, fills and texts, cut
/// to their clip rectangles. Rounded, turned and filled shapes get soft edges of their own (see
/// <see cref="SmoothShapes"/>), so the window needs no multisampling.
/// </summary>
public sealed class UiRenderer(FontLibrary fonts) : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly TextPainter _text = new(fonts);
    private readonly List<Vector2> _fillPoints = [];

    public void Draw(World world, ScreenLayout layout)
    {
        var ui = world.TryGetService<UiSystem>();
        if (ui == null) return;
        var list = ui.BuildDrawList();
        var canvas = new UiRect(0f, 0f, layout.CanvasSize.X, layout.CanvasSize.Y);
        UiRect? scissor = null;
        // Shapes and their soft rims run either way round: cull neither winding while the UI draws.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var command in list.Commands)
        {
            // A clip equal to the whole canvas counts as no clip, so unclipped widgets need no
            // scissor at all.
            var clip = command.Clip == canvas ? (UiRect?)null : command.Clip;
            if (clip != scissor)
            {
                // Changing the scissor makes raylib flush its batch, so neighbouring commands with
                // the same clip share one scissor and stay batched.
                if (scissor != null) Raylib.EndScissorMode();
                if (clip is { } c)
                    Raylib.BeginScissorMode((int)MathF.Floor(c.X * layout.Scale), (int)MathF.Floor(c.Y * layout.Scale),
                        (int)MathF.Ceiling(c.Width * layout.Scale), (int)MathF.Ceiling(c.Height * layout.Scale));
                scissor = clip;
            }
            switch (command.Kind)
            {
                case UiDrawKind.Rect: DrawRect(command, layout); break;
                case UiDrawKind.Picture: DrawPicture(command, layout); break;
                case UiDrawKind.Triangles: DrawTriangles(command, list, layout); break;
                case UiDrawKind.Text: _text.Draw(command, layout); break;
            }
        }
        if (scissor != null) Raylib.EndScissorMode();
        // Vertices are queued and culling takes effect when the queue is drawn, so the UI must be
        // flushed before culling returns; otherwise shapes wound the other way would vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Scaling is the whole conversion, with no offset: at scale 2, a rectangle at (10, 5) sized 30
    /// by 20 becomes (20, 10) sized 60 by 40.
    /// </summary>
    private static Rectangle Screen(UiRect rect, ScreenLayout layout) =>
        new(rect.X * layout.Scale, rect.Y * layout.Scale, rect.Width * layout.Scale, rect.Height * layout.Scale);

    private static void DrawRect(UiDrawCommand command, ScreenLayout layout)
    {
        var rect = Screen(command.Rect, layout);
        var color = ToRaylib(command.Color);
        // The radius is tested first, so rotation is only looked at for square-cornered
        // rectangles.
        if (command.CornerRadius > 0f)
        {
            SmoothShapes.RoundedRectangle(rect, command.CornerRadius * layout.Scale, color);
        }
        else if (command.Rotation != 0f)
        {
            SmoothShapes.TurnedRectangle(rect, command.Rotation, color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
    }

    private void DrawPicture(UiDrawCommand command, ScreenLayout layout)
    {
        var texture = _textures.Get(command.Picture);
        var uv = command.Uv;
        // Uv holds fractions of the texture while raylib wants texels: X 0.5 and Width 0.5 on a
        // 64-wide image select texels 32 to 64.
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        var rect = Screen(command.Rect, layout);
        var half = new Vector2(rect.Width, rect.Height) / 2f;
        // Raylib puts the origin point at the target position and turns around it. Giving the
        // centre for both turns the picture about its middle without moving it: a 40 by 20 picture
        // at (100, 50) gets position (120, 60) and origin (20, 10), so unturned its corner is
        // still at (100, 50).
        Raylib.DrawTexturePro(texture, source, new Rectangle(rect.X + half.X, rect.Y + half.Y, rect.Width, rect.Height), half, command.Rotation, ToRaylib(command.Color));
    }

    private void DrawTriangles(UiDrawCommand command, UiDrawList list, ScreenLayout layout)
    {
        // A missing picture counts as textured, so the cache's checkerboard shows; other kinds use
        // the default white texture, which leaves the plain colour.
        var textured = command.Picture.Kind is SpriteKind.File or SpriteKind.Missing;
        var color = ToRaylib(command.Color);
        Rlgl.SetTexture(textured ? _textures.Get(command.Picture).Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = command.FirstVertex; i < command.FirstVertex + command.VertexCount; i++) Vertex(list.Vertices[i], layout);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (textured) return;
        // Plain fills also get a soft rim. It is built from the same scaled positions as the
        // triangles above, so both line up; the list is reused to avoid an allocation per command.
        _fillPoints.Clear();
        for (var i = command.FirstVertex; i < command.FirstVertex + command.VertexCount; i++) _fillPoints.Add(list.Vertices[i].Position * layout.Scale);
        SmoothShapes.FeatherTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_fillPoints), color);
    }

    private static void Vertex(UiVertex vertex, ScreenLayout layout)
    {
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        var p = vertex.Position * layout.Scale;
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static Color ToRaylib(Grimwick.Engine.Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose() => _textures.Dispose();
}

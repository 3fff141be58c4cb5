using System.Numerics;
using Grimwick.Desktop.Ui;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Raylib_cs;
using EngineColor = Grimwick.Engine.Rendering.Color;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of the loaded scenes through each enabled camera, lowest depth first, each
/// into its own viewport, lit by the scene's lights through <see cref="LitShader"/>.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// Both the interval between sweeps and the age limit. A mesh last drawn in frame 601 outlives
    /// the sweep at 1200, whose limit is 600, and goes at 1800.
    /// </summary>
    private const long UnusedMeshFrames = 600;

    private readonly SceneContents _contents = new();
    private readonly DrawList _drawList = new();
    private readonly StaticBatches _batches = new();
    private readonly ViewLights _viewLights = new();
    private readonly HashSet<LitShaderProgram> _programsInView = new(ReferenceEqualityComparer.Instance);
    private GpuResources? _gpu;
    private Action<Camera, int, int>? _drawInset;
    private AppServices? _app;
    private long _frame;

    /// <summary>
    /// Compiles the shaders and uploads the textures before there is anything to draw, so the
    /// window's start-up, not the first frame of a level, pays for them.
    /// </summary>
    public void Prepare()
    {
        // Draw creates the same object if this was never called, so preparing only moves the cost
        // earlier.
        var gpu = _gpu ??= new GpuResources();
        gpu.Shaders.CompileAll();
        gpu.Textures.UploadAll();
    }

    public void Draw(World world, ScreenLayout layout)
    {
        _frame++;
        _contents.Collect(world);
        if (_contents.Cameras.Count == 0) return;
        var gpu = _gpu ??= new GpuResources();
        Watch(world.App);

        _batches.Update(_contents.Renderers, gpu.Textures, gpu.Meshes, _frame);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var window = new PixelRect(0, 0, width, height);
        // Every view clears what it covers, so views under the last one that fills the window are never seen.
        var firstSeen = LastFillingWindow(width, height);
        var cameras = _contents.Cameras;
        FrameProfile.Begin();
        for (var i = firstSeen; i < cameras.Count; i++)
        {
            var rect = cameras[i].PixelRect(width, height);
            if (!rect.IsEmpty && rect != window) gpu.Insets.Prepare(cameras[i], rect, _drawInset ??= DrawInset);
        }
        FrameProfile.End(FrameSection.InsetViews);
        for (var i = firstSeen; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var rect = camera.PixelRect(width, height);
            if (rect.IsEmpty) continue;
            FrameProfile.Begin();
            if (rect == window)
            {
                DrawView(gpu, camera, rect, width, height);
                FrameProfile.End(FrameSection.MainView);
            }
            else
            {
                gpu.Insets.Show(camera, rect);
                FrameProfile.End(FrameSection.InsetViews);
            }
        }
        gpu.Insets.ForgetNotShown();
        for (var i = firstSeen; i < cameras.Count; i++) DrawFrame(cameras[i], width, height, layout);

        if (_frame % UnusedMeshFrames == 0) gpu.Meshes.ReleaseNotDrawnSince(_frame - UnusedMeshFrames);
    }

    public void Dispose()
    {
        // Unsubscribing first stops the application's events from holding on to this renderer.
        Watch(null);
        _gpu?.Dispose();
        _gpu = null;
    }

    /// <summary>The index of the last camera (in drawing order) whose view fills the whole window, or 0.</summary>
    private int LastFillingWindow(int width, int height)
    {
        var window = new PixelRect(0, 0, width, height);
        for (var i = _contents.Cameras.Count - 1; i > 0; i--)
            if (_contents.Cameras[i].PixelRect(width, height) == window) return i;
        return 0;
    }

    /// <summary>
    /// Only Draw hands this out, after it has set _gpu, so the field is not null here. The view
    /// fills its whole target, which also lets ClearView skip the scissor.
    /// </summary>
    private void DrawInset(Camera camera, int width, int height) => DrawView(_gpu!, camera, new PixelRect(0, 0, width, height), width, height);

    /// <summary>Draws one camera's view into <paramref name="rect"/> of a target <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    private void DrawView(GpuResources gpu, Camera camera, PixelRect rect, int width, int height)
    {
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(rect.Aspect);
        // Row vectors multiply from the left, so view comes before projection.
        var viewProjection = view * projection;
        var frustum = Frustum.FromViewProjection(viewProjection);
        var eye = camera.Transform.Position;

        // Sends whatever raylib has queued while the caller's matrices and viewport still apply;
        // queued shapes would otherwise be drawn with this camera's.
        Rlgl.DrawRenderBatchActive();
        ClearView(rect, width, height, camera.clearColor ?? _contents.Settings?.skyColor ?? RenderSettings.DefaultSky);
        // OpenGL counts from the bottom edge and the rect from the top, hence the flip: Y 10 and
        // height 200 in a target 720 high give 510.
        Rlgl.Viewport(rect.X, height - rect.Y - rect.Height, rect.Width, rect.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the projection for the PopMatrix below. The model-view matrix is not saved and is
        // left as identity.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibMatrix.From(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibMatrix.From(view));
        Rlgl.EnableDepthTest();

        var lighting = Lighting(eye);
        // Has to precede Build, which is given these lights and yields items that refer to them by
        // start and count.
        _viewLights.Begin(_contents.Lights, frustum);
        _programsInView.Clear();
        _drawList.Build(_contents.Renderers, _batches, frustum, viewProjection, eye, _viewLights, gpu.Meshes, gpu.Textures, _frame);
        // Opaque items go first so that transparent ones have a finished background to blend with.
        DrawItems(gpu, lighting, _drawList.Opaque);
        DrawItems(gpu, lighting, _drawList.Transparent);

        Rlgl.DrawRenderBatchActive();
        GlFlush.Now();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>Clears colour and depth inside the view; a whole-window clear skips the scissor (software GL clears that much faster).</summary>
    private static void ClearView(PixelRect rect, int width, int height, EngineColor color)
    {
        // A clear ignores the viewport and obeys only the scissor, so without one a partial view
        // would wipe the rest of the target.
        var partial = rect != new PixelRect(0, 0, width, height);
        if (partial) Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
        Rlgl.ClearColor(color.R8, color.G8, color.B8, 255);
        Rlgl.ClearScreenBuffers();
        if (partial) Raylib.EndScissorMode();
    }

    /// <summary>Draws each item with the shader built for its number of lights, readying each shader once per view.</summary>
    private void DrawItems(GpuResources gpu, in ViewLighting lighting, ReadOnlySpan<DrawItem> items)
    {
        var material = gpu.Material;
        var lights = _viewLights.Values;
        LitShaderProgram? current = null;
        foreach (ref readonly var item in items)
        {
            var program = gpu.Shaders.For(item.Lights.Count, item.Texture.IsTextured);
            if (program != current)
            {
                current = program;
                gpu.Use(program);
                material = gpu.Material;
                if (_programsInView.Add(program))
                {
                    program.SetView(lighting);
                    program.ResetSurface();
                }
            }
            program.SetPointLights(lights.Slice(item.Lights.Start, item.Lights.Count));
            material.Maps[0].Texture = item.Texture.Texture;
            material.Maps[0].Color = new Raylib_cs.Color(item.Color.R8, item.Color.G8, item.Color.B8, item.Color.A8);
            program.SetSurface(item.Emissive, item.Texture.RepeatsPerMetre, item.Scale);
            GlFlush.BeforeDrawing(item.Gpu.TriangleCount);
            FrameProfile.Drew(item.Gpu.TriangleCount);
            Raylib.DrawMesh(item.Gpu, material, RaylibMatrix.From(item.Model));
        }
    }

    private ViewLighting Lighting(Vector3 eye)
    {
        var settings = _contents.Settings;
        // Without a shining directional light the sun is black, so this direction adds nothing.
        var sunDirection = -Vector3.UnitY;
        var sunColor = Vector3.Zero;
        foreach (var light in _contents.Lights)
        {
            if (light.type != LightType.Directional || !light.Shines) continue;
            sunDirection = light.Transform.Forward;
            sunColor = Linear(light.color) * light.intensity;
            break; // the first sun wins
        }
        // Fog colour is not squared like the others, because the fragment shader mixes it in after
        // taking the square root.
        var fog = settings?.fogColor ?? EngineColor.Black;
        return new ViewLighting
        {
            Ambient = Linear(settings?.ambientColor ?? RenderSettings.DefaultAmbient),
            SunDirection = sunDirection,
            SunColor = sunColor,
            FogColor = new Vector3(fog.R, fog.G, fog.B),
            FogDensity = settings?.fogDensity ?? 0f,
            ViewPosition = eye,
        };
    }

    /// <summary>The border around a view, drawn on the window after the pictures so it stays crisp.</summary>
    private static void DrawFrame(Camera camera, int width, int height, ScreenLayout layout)
    {
        var rect = camera.PixelRect(width, height);
        if (camera.frameWidth <= 0f || rect.IsEmpty) return;
        var thickness = camera.frameWidth * layout.Scale;
        var color = camera.frameColor;
        // Raylib draws the lines inward from the rectangle's edge, so it is grown first to keep
        // the border outside the picture. A 200 by 100 view with thickness 4 gives an outer box of
        // 208 by 108.
        var outer = new Rectangle(rect.X - thickness, rect.Y - thickness, rect.Width + 2f * thickness, rect.Height + 2f * thickness);
        Raylib.DrawRectangleLinesEx(outer, thickness, new Raylib_cs.Color(color.R8, color.G8, color.B8, color.A8));
    }

    /// <summary>Squares the channels: the shader lights in (roughly) linear space.</summary>
    private static Vector3 Linear(EngineColor c) => new(c.R * c.R, c.G * c.G, c.B * c.B);

    private void Watch(AppServices? app)
    {
        // Draw calls this every frame; the early return keeps the handlers from being added
        // repeatedly.
        if (app == _app) return;
        if (_app != null)
        {
            _app.LowMemory -= ReleaseIdle;
            _app.UnusedAssetsReleaseRequested -= ReleaseIdle;
        }
        _app = app;
        if (_app != null)
        {
            _app.LowMemory += ReleaseIdle;
            _app.UnusedAssetsReleaseRequested += ReleaseIdle;
        }
    }

    /// <summary>Frees every uploaded mesh, the merged batches and the textures; what is still in view comes back on demand.</summary>
    private void ReleaseIdle()
    {
        if (_gpu == null) return;
        // Clearing also forgets how long parts have stood still, so they are drawn singly until
        // they settle again.
        _batches.Clear();
        // One past the current frame, so even meshes drawn in this frame count as old.
        _gpu.Meshes.ReleaseNotDrawnSince(_frame + 1);
        _gpu.Textures.ReleaseAll();
    }
}

using Raylib_cs;

namespace Grimwick.Desktop.Rendering;

/// <summary>What the renderer keeps on the GPU: the shader, the material it draws with, meshes, textures and the pictures of the inset views.</summary>
internal sealed unsafe class GpuResources : IDisposable
{
    private Material _material;

    public GpuResources()
    {
        _material = Raylib.LoadMaterialDefault();
    }

    public LitShader Shaders { get; } = new();

    /// <summary>The one material every draw goes through; its diffuse map's texture and colour are set per draw.</summary>
    public Material Material => _material;

    /// <summary>Draws with <paramref name="program"/> from now on.</summary>
    public void Use(LitShaderProgram program) => _material.Shader = program.Shader;

    public GpuMeshCache Meshes { get; } = new();
    public TextureLibrary Textures { get; } = new();
    public InsetViews Insets { get; } = new();

    public void Dispose()
    {
        Meshes.Dispose();
        Textures.Dispose();
        Insets.Dispose();
        // Unloading a material also frees its shader and map textures; those are freed on their own.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _material.Maps[0].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(_material);
        Shaders.Dispose();
    }
}

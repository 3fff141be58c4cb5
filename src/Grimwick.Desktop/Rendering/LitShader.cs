using Grimwick.Engine.Diagnostics;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// The lit shader in one build per number of point lights (0 to 8), with and without a texture,
/// each compiled the first time a view needs it. If one does not compile, one log line is written
/// and every view is drawn unlit from then on.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly LitShaderProgram?[] _programs = new LitShaderProgram?[2 * (LitShaderSource.MaxPointLights + 1)];
    private LitShaderProgram? _unlit;

    public LitShaderProgram For(int pointLights, bool textured)
    {
        if (_unlit != null) return _unlit;
        var lights = Math.Clamp(pointLights, 0, LitShaderSource.MaxPointLights);
        var index = lights * 2 + (textured ? 1 : 0);
        var program = _programs[index] ??= LitShaderProgram.TryCompile(lights, textured);
        if (program != null) return program;
        Log.Write($"lit shader for {lights} point lights{(textured ? "" : " without a texture")} did not compile; drawing the 3D scene unlit");
        return _unlit = new LitShaderProgram();
    }

    /// <summary>Compiles every build now (start-up, not a level's first frame, pays for it).</summary>
    public void CompileAll()
    {
        for (var lights = 0; lights <= LitShaderSource.MaxPointLights && _unlit == null; lights++)
        {
            For(lights, textured: true);
            For(lights, textured: false);
        }
    }

    public void Dispose()
    {
        foreach (var program in _programs) program?.Dispose();
        Array.Clear(_programs);
    }
}

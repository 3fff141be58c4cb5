using System.Numerics;
using Raylib_cs;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// The lit surface shader for one number of point lights, and its uniforms; or, when it could not
/// be compiled, raylib's unlit default shader with every uniform call a no-op.
/// </summary>
internal sealed unsafe class LitShaderProgram : IDisposable
{
    private readonly int _ambient, _sunDirection, _sunColor, _pointPositions, _pointColors, _pointRanges;
    private readonly int _fogColor, _fogDensity, _viewPosition, _emissive, _tiling, _objectScale;
    private readonly Vector3[] _positions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector3[] _colors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly float[] _ranges = new float[LitShaderSource.MaxPointLights];
    private float _lastEmissive = -1f, _lastTiling = -1f;
    private Vector3 _lastScale = new(float.NaN);
    private readonly PointLightValues[] _lastLights = new PointLightValues[LitShaderSource.MaxPointLights];
    private int _lastLightCount = -1;

    /// <summary>The unlit stand-in.</summary>
    public LitShaderProgram()
    {
        Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
    }

    private LitShaderProgram(Shader shader)
    {
        IsLit = true;
        Shader = shader;
        _ambient = Location("ambientColor");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _pointPositions = Location("pointPositions");
        _pointColors = Location("pointColors");
        _pointRanges = Location("pointInverseRangesSquared");
        _fogColor = Location("fogColor");
        _fogDensity = Location("fogDensity");
        _viewPosition = Location("viewPosition");
        _emissive = Location("emissive");
        _tiling = Location("tiling");
        _objectScale = Location("objectScale");
    }

    /// <summary>The program for <paramref name="pointLights"/> point lights, or null when it does not compile.</summary>
    public static LitShaderProgram? TryCompile(int pointLights, bool textured)
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(pointLights, textured));
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return new LitShaderProgram(shader);
        return null;
    }

    public Shader Shader { get; }

    /// <summary>False when the shader failed and drawing falls back to unlit.</summary>
    public bool IsLit { get; }

    public void SetView(in ViewLighting lighting)
    {
        if (!IsLit) return;
        Set(_ambient, lighting.Ambient);
        Set(_sunDirection, lighting.SunDirection);
        Set(_sunColor, lighting.SunColor);
        Set(_fogColor, lighting.FogColor);
        Set(_fogDensity, lighting.FogDensity);
        Set(_viewPosition, lighting.ViewPosition);
    }

    /// <summary>The point lights of the next surfaces, as many as this program was built for; the same lights are not sent again.</summary>
    public void SetPointLights(ReadOnlySpan<PointLightValues> lights)
    {
        if (!IsLit || lights.Length == 0) return;
        if (lights.Length == _lastLightCount && lights.SequenceEqual(_lastLights.AsSpan(0, _lastLightCount))) return;
        lights.CopyTo(_lastLights);
        _lastLightCount = lights.Length;
        for (var i = 0; i < lights.Length; i++)
        {
            _positions[i] = lights[i].Position;
            _colors[i] = lights[i].Color;
            _ranges[i] = 1f / (lights[i].Range * lights[i].Range);
        }
        fixed (Vector3* p = _positions) Raylib.SetShaderValueV(Shader, _pointPositions, p, ShaderUniformDataType.Vec3, lights.Length);
        fixed (Vector3* c = _colors) Raylib.SetShaderValueV(Shader, _pointColors, c, ShaderUniformDataType.Vec3, lights.Length);
        fixed (float* r = _ranges) Raylib.SetShaderValueV(Shader, _pointRanges, r, ShaderUniformDataType.Float, lights.Length);
    }

    /// <summary>Per-surface values; unchanged values are not sent again.</summary>
    public void SetSurface(bool emissive, float tiling, Vector3 objectScale)
    {
        if (!IsLit) return;
        var glow = emissive ? 1f : 0f;
        if (glow != _lastEmissive) { Set(_emissive, glow); _lastEmissive = glow; }
        if (tiling != _lastTiling) { Set(_tiling, tiling); _lastTiling = tiling; }
        if (tiling > 0f && objectScale != _lastScale) { Set(_objectScale, objectScale); _lastScale = objectScale; }
    }

    /// <summary>Forget what was sent: another shader or view may have run in between.</summary>
    public void ResetSurface()
    {
        _lastEmissive = _lastTiling = -1f;
        _lastScale = new Vector3(float.NaN);
        _lastLightCount = -1;
    }

    public void Dispose()
    {
        if (IsLit) Raylib.UnloadShader(Shader);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);
}

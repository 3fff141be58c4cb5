using System.Numerics;
using System.Runtime.InteropServices;
using Grimwick.Engine.Rendering;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// The point lights that may touch one camera's view, and for each surface drawn the few of them
/// that reach it: the shader pays for every light per pixel, and a light that ends short of a
/// surface would only add nothing. The chosen values sit one after another in <see cref="Values"/>.
/// </summary>
internal sealed class ViewLights
{
    private readonly List<Light> _candidates = [];
    private readonly List<PointLightValues> _values = [];
    private readonly Light?[] _chosen = new Light?[LitShaderSource.MaxPointLights];
    private readonly float[] _distances = new float[LitShaderSource.MaxPointLights];

    public ReadOnlySpan<PointLightValues> Values => CollectionsMarshal.AsSpan(_values);

    /// <summary>Starts a view: keeps the point lights whose reach touches the frustum.</summary>
    public void Begin(List<Light> lights, in Frustum frustum)
    {
        _candidates.Clear();
        _values.Clear();
        foreach (var light in lights)
            if (light.type == LightType.Point && light.Shines && frustum.Intersects(light.Transform.Position, light.range))
                _candidates.Add(light);
    }

    /// <summary>Chooses the lights for a surface within <paramref name="bounds"/>, nearest the eye first when too many reach it; returns where they sit in <see cref="Values"/>.</summary>
    public LightRange For(in Bounds bounds, Vector3 eye)
    {
        var count = LightSelection.NearestReaching(_candidates, bounds, eye, _chosen, _distances);
        var start = _values.Count;
        for (var i = 0; i < count; i++)
        {
            var light = _chosen[i]!;
            var c = light.color;
            _values.Add(new PointLightValues(light.Transform.Position, new Vector3(c.R * c.R, c.G * c.G, c.B * c.B) * light.intensity, light.range));
        }
        return new LightRange(start, count);
    }
}

/// <summary>Where one surface's lights sit among a view's chosen light values.</summary>
internal readonly record struct LightRange(int Start, int Count);

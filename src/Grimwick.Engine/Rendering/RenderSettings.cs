using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog and sky. The first one found in the loaded scenes applies.</summary>
public sealed class RenderSettings : Component
{
    public static readonly Color DefaultAmbient = new(0.35f, 0.35f, 0.4f);
    public static readonly Color DefaultSky = new(0.55f, 0.7f, 0.9f);

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color ambientColor = DefaultAmbient;
    public Color fogColor = new(0.6f, 0.65f, 0.7f);

    /// <summary>Exponential-squared fog per metre; 0 is clear air.</summary>
    public float fogDensity;

    /// <summary>Background of cameras without a clear colour of their own.</summary>
    public Color skyColor = DefaultSky;
}

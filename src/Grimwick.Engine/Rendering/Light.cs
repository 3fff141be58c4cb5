using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Rendering;

public enum LightType
{
    /// <summary>Sunlight along the object's forward axis, everywhere alike.</summary>
    Directional,

    /// <summary>A bulb at the object's position, fading to nothing at <see cref="Light.range"/>.</summary>
    Point,
}

/// <summary>A light source. The renderer uses the first directional light and up to eight nearby point lights.</summary>
public sealed class Light : Component
{
    public LightType type = LightType.Point;
    public Color color = Color.White;
    public float intensity = 1f;

    /// <summary>Distance in metres at which a point light has faded out.</summary>
    public float range = 6f;

    /// <summary>Whether the light adds anything at all.</summary>
    public bool Shines => intensity > 0f && (type == LightType.Directional || range > 0f);
}

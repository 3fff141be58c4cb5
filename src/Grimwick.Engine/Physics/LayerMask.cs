namespace Grimwick.Engine.Physics;

/// <summary>
/// Layer masks: bit n stands for scene-object layer n (0..31). Queries and movers take a mask and
/// only see colliders whose object's layer is in it.
/// </summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    /// <summary>Objects on this layer are invisible to ray casts that use the default mask (sight volumes, helpers).</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>The mask ray casts use unless told otherwise: every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layers), $"layer {layer} is outside 0..31");
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}

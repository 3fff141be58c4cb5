using System.Numerics;
using Grimwick.Engine.Content;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Puts a level point at a named anchor of the house (a room or a furniture spot), moved by
/// <see cref="offset"/> in the anchor's own frame. Without that anchor the authored position stays
/// and the log says which anchor is missing. Placed when the level is built, before routes start.
/// </summary>
public sealed class AnchorPlacement : Component
{
    [ObjectPath] public string anchor = "";
    public Vector3 offset;

    protected override void Awake()
    {
        var found = SceneLookup.Find(World, anchor);
        if (found == null)
        {
            Log.Write($"'{Object.Path}': no anchor '{anchor}', the authored position stays");
            return;
        }
        Transform.Position = found.Transform.TransformPoint(offset);
    }
}

using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>Finds level objects by name or by path ("House/Hallway/Door", or "/House/..." from the scene root), hidden ones included.</summary>
public static class SceneLookup
{
    public static SceneObject? Find(World world, string nameOrPath)
    {
        var path = nameOrPath.TrimStart('/');
        if (path.Length == 0) return null;
        foreach (var scene in world.Scenes.LoadedScenes)
        {
            var found = path.Contains('/')
                ? scene.FindByPath(path)
                : scene.AllObjects().FirstOrDefault(o => o.Name == path && !o.IsDestroyed);
            if (found != null) return found;
        }
        return null;
    }
}

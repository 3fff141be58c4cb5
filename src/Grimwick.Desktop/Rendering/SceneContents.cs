/*
 * Gathers what a frame needs by walking the active scene and then the persistent one, depth first,
 * and sorting each enabled component into a list by its type. Collect empties the lists before
 * refilling them, so their contents hold only until its next call. Cameras are then ordered by
 * depth.
 */
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Desktop.Rendering;

/// <summary>The live cameras, lights and mesh renderers of the loaded scenes, collected once per frame into reused lists.</summary>
internal sealed class SceneContents
{
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<MeshRenderer> Renderers { get; } = [];
    public RenderSettings? Settings { get; private set; }

    public void Collect(World world)
    {
        Cameras.Clear();
        Lights.Clear();
        Renderers.Clear();
        Settings = null;
        CollectScene(world.Scenes.ActiveScene);
        CollectScene(world.Scenes.PersistentScene);
        SortByDepth(Cameras);
    }

    /// <summary>Lowest depth first; cameras of equal depth keep their scene order (a stable insertion sort, no allocation).</summary>
    private static void SortByDepth(List<Camera> cameras)
    {
        // The strict comparison is what keeps ties in order: depths 2, 1, 2 become 1, 2, 2 with
        // the first 2 still ahead of the last.
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].depth > camera.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = camera;
        }
    }

    private void CollectScene(Engine.Scene.Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) CollectObject(roots[i]);
    }

    private void CollectObject(SceneObject obj)
    {
        // Returning here skips the whole subtree, so children of an inactive or destroyed object
        // are not visited.
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case MeshRenderer renderer: Renderers.Add(renderer); break;
                case Light light: Lights.Add(light); break;
                case Camera camera: Cameras.Add(camera); break;
                // The first settings found win, so the active scene's beat the persistent scene's.
                case RenderSettings settings: Settings ??= settings; break;
            }
        }
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++) CollectObject(transform.GetChild(i).Object);
    }
}

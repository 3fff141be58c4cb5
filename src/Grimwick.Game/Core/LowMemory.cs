using Grimwick.Engine.Scene;

namespace Grimwick.Game.Core;

/// <summary>Lives for the whole run and drops unused assets whenever the system reports low memory.</summary>
public sealed class LowMemory : Component
{
    protected override void Start()
    {
        World.DontDestroyOnLoad(Object);
        World.App.LowMemory += OnLowMemory;
    }

    protected override void OnDestroy() => World.App.LowMemory -= OnLowMemory;

    private void OnLowMemory() => World.App.ReleaseUnusedAssets();
}

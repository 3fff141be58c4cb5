using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>Tells whoever listens, every frame, that the cat sits where the player put it.</summary>
public sealed class CatPlaced : Component
{
    public static event Action? CatPlace;

    public SceneObject? Cat;

    protected override void Update()
    {
        if (Cat?.ActiveInHierarchy == true) CatPlace?.Invoke();
    }

    /// <summary>Forgets every listener: a new level starts with none.</summary>
    public static void ResetListeners() => CatPlace = null;
}

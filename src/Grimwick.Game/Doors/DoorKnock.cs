using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Doors;

/// <summary>A knock on a door: its sound, the point that calls her to it, and a second later the knock's own spot is gone.</summary>
public sealed class DoorKnock : Component
{
    public const float SpotGoneAfter = 1f;

    public SceneObject? NextPoint;

    protected override void OnEnable()
    {
        GetComponent<AudioSource>()?.Play();
        NextPoint?.SetActive(true);
        Invoke(nameof(RemoveSpot), SpotGoneAfter);
    }

    public void RemoveSpot() => Transform.Parent?.Parent?.Object.SetActive(false);
}

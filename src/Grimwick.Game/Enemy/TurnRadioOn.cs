using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

/// <summary>The radio prank: music for ten seconds, and the distraction point beside it comes on.</summary>
public sealed class TurnRadioOn : Component
{
    public const float PlaySeconds = 10f;

    public SceneObject? Radio;
    public SceneObject? NextPoint;
    public AudioSource? audio;

    protected override void OnEnable()
    {
        audio ??= Radio?.GetComponent<AudioSource>();
        if (audio != null)
        {
            audio.Enabled = true;
            audio.Play();
        }
        NextPoint?.SetActive(true);
        Invoke(nameof(Disable), PlaySeconds);
        Transform.Parent?.Parent?.Object.SetActive(false);
    }

    public void Disable() => audio?.Stop();
}

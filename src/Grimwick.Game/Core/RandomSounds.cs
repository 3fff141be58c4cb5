using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Core;

/// <summary>
/// Now and then plays a patrol sound at its spot, unless its target (the teacher) stands right by
/// it: the house creaks where she is not. The pause between sounds is drawn anew each time.
/// </summary>
public sealed class RandomSounds : Component
{
    public const float QuietRadius = 2.5f;
    private const float ShortestPause = 6f;
    private const float LongestPause = 18f;

    /// <summary>Names of the patrol sounds; one of the first two is played each time.</summary>
    [SoundName] public List<string> duringPatroling = [];
    public SceneObject? Target;
    public float randomTime = 12f;
    public float timeCounter;

    protected override void Update()
    {
        if (Target != null && Vector3.Distance(Transform.Position, Target.Transform.Position) <= QuietRadius) return;
        if (timeCounter > randomTime)
        {
            randomTime = ShortestPause + (float)Random.Shared.NextDouble() * (LongestPause - ShortestPause);
            timeCounter = 0f;
            PlayOne();
        }
        timeCounter += Clock.DeltaTime;
    }

    private void PlayOne()
    {
        var choices = Math.Min(2, duringPatroling.Count);
        if (choices == 0) return;
        var clip = AudioClipCatalog.For(World).Get(duringPatroling[Random.Shared.Next(choices)]);
        AudioSystem.For(World).PlayOneShot(clip, Transform.Position);
    }
}

using Grimwick.Engine.Audio;

namespace Grimwick.Game.Enemy;

/// <summary>The sighting cue heard when she spots the player close by.</summary>
public sealed class DetectionSound : SightingCue
{
    /// <summary>Ends every cue routine of this kind; nothing in the game sets it.</summary>
    public static bool hidePlayer;

    public float distance = 7f;
    public AudioSource? enemyDetection;

    public override float Range => distance;
    protected override AudioSource? Cue => enemyDetection;
    protected override bool Silenced => hidePlayer;
}

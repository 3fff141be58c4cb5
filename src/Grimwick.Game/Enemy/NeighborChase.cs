using Grimwick.Engine.Audio;

namespace Grimwick.Game.Enemy;

/// <summary>The chase cue heard when she comes after the player.</summary>
public sealed class NeighborChase : SightingCue
{
    /// <summary>Ends every cue routine of this kind; nothing in the game sets it.</summary>
    public static bool hidePlayer;

    public float distance = 6.5f;
    public AudioSource? enemyChase;

    public override float Range => distance;
    protected override AudioSource? Cue => enemyChase;
    protected override bool Silenced => hidePlayer;
}

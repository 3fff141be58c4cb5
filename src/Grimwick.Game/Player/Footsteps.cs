using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

/// <summary>Two footstep sounds the walking animation calls in turn, one per foot.</summary>
public sealed class Footsteps : Component
{
    public AudioSource? firstStep;
    public AudioSource? secondStep;

    public void playFootStepSound() => firstStep?.Play();

    public void FootStep02() => secondStep?.Play();
}

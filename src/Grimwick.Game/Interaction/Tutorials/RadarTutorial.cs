using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>A tutorial volume that goes away once the player walks in, and lets the game run again on any exit.</summary>
public sealed class RadarTutorial : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.PLAYER) Object.SetActive(false);
    }

    public void OnTriggerExit(Collider other) => Clock.TimeScale = 1f;
}

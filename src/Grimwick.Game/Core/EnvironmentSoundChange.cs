using Grimwick.Engine.Audio;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Core;

/// <summary>A doorway volume that swaps the outdoor atmosphere for the indoor one while the player is inside, and back.</summary>
public sealed class EnvironmentSoundChange : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public AudioSource? exteriorSound;
    public AudioSource? interiorSound;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.PLAYER) SetIndoors(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.PLAYER) SetIndoors(false);
    }

    private void SetIndoors(bool indoors)
    {
        exteriorSound?.Object.SetActive(!indoors);
        interiorSound?.Object.SetActive(indoors);
    }
}

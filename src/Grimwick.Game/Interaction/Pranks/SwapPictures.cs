using Grimwick.Engine.Scene;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Two paintings swapped on the wall: the press takes down <see cref="pictureThree"/> and
/// <see cref="pictureFour"/>; the base press's schedule hangs each where the other was.
/// </summary>
public sealed class SwapPictures : Interactable
{
    public SceneObject? pictureThree;
    public SceneObject? pictureFour;

    public override void OnInteraction()
    {
        base.OnInteraction();
        StopListening();
        pictureThree?.SetActive(false);
        pictureFour?.SetActive(false);
    }
}

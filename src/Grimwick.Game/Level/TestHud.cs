/*
 * Switches the button on request and empties the image in a routine that ImageFilling starts.
 */
using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Level;

/// <summary>A second interaction button that one level script uses, with a fill that drains.</summary>
public sealed class TestHud : Component
{
    private const float DrainStep = 0.01f;

    public SceneObject? interactionBtn;
    public Image? filledImage;

    public void ShowInteractionBtn() => interactionBtn?.SetActive(true);

    public void HideInteractionBtn() => interactionBtn?.SetActive(false);

    public void ImageFilling() => StartRoutine(Drain());

    private IEnumerator Drain()
    {
        // Stops just above zero because repeated float subtraction may miss it exactly; a full
        // image takes about 100 steps, so roughly a second or longer.
        while (filledImage is { fillAmount: > 0.001f })
        {
            filledImage.fillAmount -= DrainStep;
            yield return new WaitForSeconds(DrainStep);
        }
    }
}

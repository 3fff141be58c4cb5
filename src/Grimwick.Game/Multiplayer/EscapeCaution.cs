using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Multiplayer;

/// <summary>The escape warning after the theft: its picture blinks, a second on and a second off, for as long as it is shown.</summary>
public sealed class EscapeCaution : Component
{
    public const float BlinkSeconds = 1f;

    protected override void OnEnable() => StartRoutine(Blink());

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (GetComponent<Image>() is { } image) image.Enabled = true;
    }

    private IEnumerator Blink()
    {
        var image = GetComponent<Image>();
        if (image == null) yield break;
        while (IsActiveAndEnabled)
        {
            image.Enabled = true;
            yield return new WaitForSeconds(BlinkSeconds);
            image.Enabled = false;
            yield return new WaitForSeconds(BlinkSeconds);
        }
    }
}

/*
 * Fades a full-screen image in and out once, through a routine begun in Start. The field inc is
 * both the progress of the fade and the alpha that Paint writes.
 */
using System.Collections;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Level;

/// <summary>A white flash over the whole screen: after <see cref="startDelay"/> it fades in, holds 0.4 s and fades out.</summary>
public sealed class FadeInOut : Component
{
    public Image? flash;
    public float inc;
    public float startDelay = 2f;
    public float speed = 5f;
    public SceneObject? Border;

    protected override void Start() => StartRoutine(Flash());

    private IEnumerator Flash()
    {
        yield return new WaitForSeconds(startDelay);
        Border?.SetActive(true);
        while (inc < 1f)
        {
            // Capped at 1 so the fade out starts from full; at speed 5 the rise takes about 0.2 s.
            inc = Math.Min(inc + Clock.DeltaTime * speed, 1f);
            Paint();
            yield return null;
        }
        yield return new WaitForSeconds(0.4f);
        // The last step takes inc below zero, which ends the loop, and Paint clamps it to alpha 0.
        while (inc >= 0f)
        {
            inc -= Clock.DeltaTime * speed;
            Paint();
            yield return null;
        }
    }

    private void Paint()
    {
        if (flash != null) flash.color = new Color(1f, 1f, 1f, Math.Clamp(inc, 0f, 1f));
    }
}

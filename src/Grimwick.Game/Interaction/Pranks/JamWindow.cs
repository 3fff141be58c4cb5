/*
 * Opens a jammed window once, for a player whose keys include DependencyObjectId. OnTriggerEnter
 * arms the action through OnRotateComplete; OnInteraction checks the key again, swings both
 * casements over one second, and swaps tempObj for hiddenObject. The _opened flag, set on the
 * first successful use, blocks both methods from then on.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Interaction;

/// <summary>A jammed window: with the tool that forces it (the crowbar) the two casements swing out.</summary>
public sealed class JamWindow : Interactable
{
    public int DependencyObjectId;
    public SceneObject? doorleft;
    public SceneObject? doorRigh;
    public AudioSource? openWindowSound;
    public SceneObject? hiddenObject;
    public SceneObject? tempObj;

    private bool _opened;

    /// <summary>The button comes up only for a player carrying the tool.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (IsPlayerCamera(other) && !_opened && gameManager?.hasKey(DependencyObjectId) == true) OnRotateComplete();
    }

    public override void OnInteraction()
    {
        // A missing gameManager yields null, which is not true, so it counts as having no key and
        // the window stays shut.
        if (_opened || gameManager?.hasKey(DependencyObjectId) != true) return;
        _opened = true;
        interactionBtn?.SetActive(false);
        Swing(doorleft, new Vector3(0f, 0f, -90f));
        Swing(doorRigh, new Vector3(0f, 0f, 90f));
        openWindowSound?.Play();
        HintManager.Of(World)?.UpdateHint();
        if (objCol != null) objCol.Enabled = false;
        hiddenObject?.SetActive(true);
        tempObj?.SetActive(false);
    }

    private static void Swing(SceneObject? casement, Vector3 angles)
    {
        if (casement != null) Tween.RotateTo(casement, TweenArgs.Hash("rotation", angles, "time", 1f, "islocal", true));
    }
}

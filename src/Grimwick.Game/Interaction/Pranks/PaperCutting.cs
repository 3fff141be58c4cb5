using System.Collections;
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The sheet cut into a ghost with the scissors: with <see cref="papercutting"/> a press shows the
/// scissors at work for <see cref="cuttingSeconds"/>, then the sheet gives way to the ghost paper,
/// which the player takes on. Without it the press opens what the sheet lies in.
/// </summary>
public sealed class PaperCutting : Interactable
{
    public bool papercutting = true;
    public SceneObject? scissor;
    public SceneObject? GhostPaper;
    public SceneObject? door;
    public string cuttingSound = "card_pickup";
    public float cuttingSeconds = 1.5f;

    private bool _cut;

    public override void OnInteraction()
    {
        if (!papercutting)
        {
            if (door != null) Tween.RotateTo(door, TweenArgs.Hash("rotation", new Vector3(0f, 90f, 0f), "time", 1f, "islocal", true));
            AudioSystem.For(World).PlayOneShot(SoundLibrary.Get(cuttingSound), Transform.Position, 1f);
            return;
        }
        if (_cut) return;
        _cut = true;
        interactionBtn?.SetActive(false);
        StopListening();
        StartRoutine(Cut());
    }

    private IEnumerator Cut()
    {
        if (objCol != null) objCol.Enabled = false;
        scissor?.SetActive(true);
        AudioSystem.For(World).PlayOneShot(SoundLibrary.Get(cuttingSound), Transform.Position, 1f);
        yield return new WaitForSeconds(cuttingSeconds);
        mObject?.SetActive(false);
        scissor?.SetActive(false);
        GhostPaper?.SetActive(true);
        if (objCol != null) objCol.Enabled = true;
        HintManager.Of(World)?.UpdateHint();
    }
}

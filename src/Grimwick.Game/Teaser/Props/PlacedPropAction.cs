using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser.Props;

/// <summary>
/// A prop that plays its act as soon as it appears: the idle prompts are put off, the room is
/// blocked, a unit is used, its act sound plays, her reaction is asked for after <see cref="reactionDelay"/>, and the
/// prop goes after <see cref="lifetime"/> seconds (the face-hit delay unless set).
/// </summary>
public abstract class PlacedPropAction : PropGenericReaction
{
    /// <summary>What the idle count is set to: below 0 puts the idle prompts off by that many seconds.</summary>
    public int idleTimer = -30;
    public float reactionDelay;

    /// <summary>Seconds the prop stays; 0 for the face-hit delay.</summary>
    public float lifetime;

    protected override void Start()
    {
        TeaserModeUIController.timeForCheckNoInput = idleTimer;
        TeaserModeUIController.isItemApplying = true;
        UseStock();
        PlaySound(hitSource);
        if (reactionDelay > 0f) Invoke(nameof(PlayReaction), reactionDelay);
        else PlayReaction();
        BeginAct();
        Invoke(nameof(DestroyObject), lifetime > 0f ? lifetime : destroyTimeForFaceHit);
    }

    /// <summary>The prop's own part of the act, started with it.</summary>
    protected virtual void BeginAct() { }

    public void PlayReaction() => Teacher?.PlayRelatedAnimations(Constant.TAG.BODY, propIndex);
}

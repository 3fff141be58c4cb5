/*
 * Turns hits on the teacher into damage, an animator state, a spoken line and a sound.
 * PlayRelatedAnimations sorts hits by body part and by prop or bare hand: props just pick a state,
 * while bare hands go through TorsoHit or LegHit, which count the hit and take health first. When
 * TeaserModeHealth.Take returns true, Fall replaces the normal reaction. Health and kick counts
 * live in the static TeaserModeHealth, which Awake resets and two endless routines keep up. Falls
 * and high kicks also block the room through TeaserModeUIController until its delayed ResetValues.
 */
using System.Collections;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Teaser;

/// <summary>
/// What the teacher does when she is hit in the teaser room: the damage, the reaction state, the
/// line and the sound of each bare-hand hit or slap, the reaction of each prop, the fall when her
/// health runs out, and her health upkeep (a point back each second, the kick counters cleared
/// every two).
/// </summary>
public sealed class TeaserAnimationController : Component
{
    public const string StateParameter = "State";

    public DragAndTouch? dragAndTouch;
    public Animator? teacherAnimator;
    public TeaserDialoguePlayer? dialoguePlayer;

    public List<int> faceAnimations = [(int)TeaserModeAnimations.PunchOnFace];
    public List<int> bodyAnimations = [(int)TeaserModeAnimations.PunchOnBelly];
    public List<int> leftLegAnimations = [(int)TeaserModeAnimations.LeftFootLowHit];
    public List<int> rightLegAnimations = [(int)TeaserModeAnimations.RightFootLowHit];
    /// <summary>
    /// Indexed by propIndex, unlike the bare-hand lists above, from which a random entry is drawn;
    /// the order of the entries therefore matters.
    /// </summary>
    public List<int> propOnFaceAnimations = [];
    public List<int> propOnBodyAnimations = [];

    public List<string> faceHitDialogues = [];
    public List<string> slapDialogues = [];
    public List<string> bodyHitDialogues = [];
    public List<string> FootSmallHitDialogues = [];
    public List<string> FootHighHitDialogues = [];
    public List<string> fallDialogues = [];
    public List<string> standUpDialogues = [];

    /// <summary>Seconds a fall or a high kick keeps the room blocked.</summary>
    public float fallBlockSeconds = 5f;
    public float highKickBlockSeconds = 3f;

    public int CurrentState => teacherAnimator?.GetInteger(StateParameter) ?? 0;

    /// <summary>
    /// The values are static and outlive this component, so a new room would otherwise begin with
    /// the health and kick counts of the last one.
    /// </summary>
    protected override void Awake() => TeaserModeHealth.Reset();

    protected override void Start()
    {
        StartRoutine(RegainHealth());
        StartRoutine(ClearKickCounters());
    }

    public void PlaySpecificAnimation(int state) => teacherAnimator?.SetInteger(StateParameter, state);

    /// <summary>
    /// A propIndex of 0 or more means a prop and a negative one a bare hand. Props change the
    /// animator state here but take no health and do not count as hits.
    /// </summary>
    public void PlayRelatedAnimations(string bodyPart, int propIndex)
    {
        var withProp = propIndex >= 0;
        switch (bodyPart)
        {
            case Constant.TAG.FACE when withProp:
                PlayPropState(propOnFaceAnimations, propIndex);
                break;
            // With a prop, a leg counts as the body. The guard covers all three tags, so bare-hand
            // hits pass on to the cases below.
            case Constant.TAG.BODY or Constant.TAG.LEFTLEG or Constant.TAG.RIGHTLEG when withProp:
                PlayPropState(propOnBodyAnimations, propIndex);
                break;
            case Constant.TAG.FACE:
                TorsoHit(TeaserModeHealth.faceHitDamage, faceAnimations, faceHitDialogues, dragAndTouch?.PunchOnFace);
                break;
            case Constant.TAG.BODY:
                TorsoHit(TeaserModeHealth.bodyHitDamage, bodyAnimations, bodyHitDialogues, dragAndTouch?.PunchOnBelly);
                break;
            case Constant.TAG.RIGHTLEG:
                // The counter is passed by reference so that LegHit can raise and clear the count
                // of this leg alone.
                LegHit(ref TeaserModeHealth.rightFootHitCount, rightLegAnimations, TeaserModeAnimations.RightFootHighHit);
                break;
            case Constant.TAG.LEFTLEG:
                LegHit(ref TeaserModeHealth.leftFootHitCount, leftLegAnimations, TeaserModeAnimations.LeftFootHighHit);
                break;
            default:
                PlaySpecificAnimation((int)TeaserModeAnimations.IDLE);
                break;
        }
    }

    /// <summary>A completed slap swipe from her left (<paramref name="fromLeft"/>) or her right.</summary>
    public void Slap(bool fromLeft)
    {
        // A slap costs as much as a body hit but does not raise countOfHits, so it does not bring
        // the continuous-hit line nearer.
        if (TeaserModeHealth.Take(TeaserModeHealth.bodyHitDamage))
        {
            Fall();
            return;
        }
        PlaySlapReaction(fromLeft);
    }

    /// <summary>Her answer to a slap, which costs her nothing by itself (the tutorial's slap).</summary>
    public void PlaySlapReaction(bool fromLeft)
    {
        TeaserSounds.Play(World, dragAndTouch?.Slap ?? "", 1f);
        PlaySpecificAnimation((int)(fromLeft ? TeaserModeAnimations.SlapFromLeft : TeaserModeAnimations.SlapFromRight));
        dialoguePlayer?.PlayRandom(slapDialogues);
    }

    /// <summary>Her answer to a punch on the face or belly, which costs her nothing by itself (the tutorial's hits).</summary>
    public void PlayPunchReaction(bool onFace)
    {
        PlaySpecificAnimation((int)(onFace ? TeaserModeAnimations.PunchOnFace : TeaserModeAnimations.PunchOnBelly));
        dialoguePlayer?.PlayRandom(onFace ? faceHitDialogues : bodyHitDialogues);
        TeaserSounds.Play(World, (onFace ? dragAndTouch?.PunchOnFace : dragAndTouch?.PunchOnBelly) ?? "", 0.7f);
    }

    /// <summary>The state of her fall.</summary>
    public int PlayFallSituation() => (int)TeaserModeAnimations.Fall;

    public void PlayFallDialogue() => dialoguePlayer?.PlayRandom(fallDialogues);

    public void PlayStandUpDialogue() => dialoguePlayer?.PlayRandom(standUpDialogues);

    public void ContinuousHitDialogue()
    {
        if (dragAndTouch != null) dialoguePlayer?.PlayDialogue(dragAndTouch.DialogueOnContinuousHits, false);
    }

    private void PlayPropState(List<int> states, int propIndex)
    {
        // A prop with no entry in the list leaves her current state as it is.
        if (propIndex < states.Count) PlaySpecificAnimation(states[propIndex]);
    }

    private void TorsoHit(int damage, List<int> states, List<string> lines, string? sound)
    {
        // Counted before the damage, so a hit that makes her fall is included in the total.
        CountHit();
        if (TeaserModeHealth.Take(damage))
        {
            // The line is spoken before Fall, and the return keeps the hit state and sound from
            // following it, so the fall state stays set.
            dialoguePlayer?.PlayRandom(lines);
            Fall();
            return;
        }
        PlayRandomState(states);
        dialoguePlayer?.PlayRandom(lines);
        TeaserSounds.Play(World, sound ?? "", 0.7f);
        AfterHitSound();
    }

    /// <summary>
    /// Three outcomes, checked in order: a fall if health runs out, a high kick on the fifth hit of
    /// the same leg, or else an ordinary low reaction.
    /// </summary>
    private void LegHit(ref int sideCount, List<int> lowKicks, TeaserModeAnimations highKick)
    {
        CountHit();
        sideCount++;
        if (TeaserModeHealth.Take(TeaserModeHealth.footHitDamage))
        {
            dialoguePlayer?.PlayRandom(FootSmallHitDialogues);
            Fall();
            return;
        }
        // ClearKickCounters zeroes the count every two seconds, so five hits must land between two
        // clears. Hits one to four give the low reaction; the fifth finds sideCount at 5, plays
        // the high kick and starts again from 0.
        if (sideCount == 5)
        {
            dialoguePlayer?.PlayRandom(FootHighHitDialogues);
            Block(highKickBlockSeconds);
            sideCount = 0;
            PlaySpecificAnimation((int)highKick);
            return;
        }
        dialoguePlayer?.PlayRandom(FootSmallHitDialogues);
        PlayRandomState(lowKicks);
        TeaserSounds.Play(World, dragAndTouch?.FootHitSound ?? "", 0.7f);
        AfterHitSound();
    }

    private void Fall()
    {
        // Health is refilled at the moment of the fall, not when she stands up, so the next hit
        // after the block starts from full health.
        TeaserModeHealth.health = TeaserModeHealth.teacherInitialHealth;
        Block(fallBlockSeconds);
        PlaySpecificAnimation(PlayFallSituation());
    }

    /// <summary>Keeps the room from taking touches or items until the controller's reset.</summary>
    private void Block(float seconds)
    {
        TeaserModeUIController.isItemApplying = true;
        var controller = TeaserModeUIController.instance;
        if (controller == null) return;
        // A reset still waiting from an earlier block or item would end this block too soon, so it
        // is dropped before the new one is set.
        controller.CancelInvoke(nameof(TeaserModeUIController.ResetValues));
        controller.Invoke(nameof(TeaserModeUIController.ResetValues), seconds);
    }

    private void CountHit()
    {
        if (dragAndTouch != null) dragAndTouch.countOfHits++;
    }

    private void AfterHitSound()
    {
        // CountHit has already run, so the current hit is included: the line comes on hits 5, 10,
        // 15 and so on. A hit that ends in a fall or high kick is counted but does not reach this
        // check.
        if (dragAndTouch is { countOfHits: > 0 } touch && touch.countOfHits % 5 == 0) ContinuousHitDialogue();
    }

    private void PlayRandomState(List<int> states)
    {
        // Next(0) would give 0 and index an empty list, so an empty list leaves the state
        // unchanged.
        if (states.Count > 0) PlaySpecificAnimation(states[Random.Shared.Next(states.Count)]);
    }

    private IEnumerator RegainHealth()
    {
        while (true)
        {
            // The wait comes first, so the first point returns a second after Start.
            yield return new WaitForSeconds(1f);
            TeaserModeHealth.Regain();
        }
    }

    private IEnumerator ClearKickCounters()
    {
        while (true)
        {
            yield return new WaitForSeconds(2f);
            TeaserModeHealth.leftFootHitCount = 0;
            TeaserModeHealth.rightFootHitCount = 0;
        }
    }
}

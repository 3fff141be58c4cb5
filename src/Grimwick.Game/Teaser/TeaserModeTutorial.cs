/*
 * Runs the lesson as a small state machine on TutorialStep. Four of the steps are finished by
 * calls to public methods, while the slap is recognised in Update from pointer movement. Both
 * routes go through Advance, which hides the current overlay and moves the step on. The next
 * overlay then appears, after a delay for the face, slap and chalk selection, and at once for the
 * throw. The last step hands the room back through the UI controller.
 */
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Teaser.Props;

namespace Grimwick.Game.Teaser;

/// <summary>
/// The first visit's lesson, in order: a punch on the belly, one on the face, a slap swiped from
/// beside her face (either side), then a piece of chalk picked up and thrown at her face. Its
/// hits cost her no health. At the end the room is free to play, and a visit paid with coins
/// starts its time limit.
/// </summary>
public sealed class TeaserModeTutorial : Component
{
    /// <summary>
    /// Runs from 1 to 5 during the lesson and is 6 once it is over. It moves on as soon as a step
    /// is completed, so during a delay it already names the step whose overlay is still hidden.
    /// </summary>
    public int TutorialStep = 1;

    public SceneObject? HitOnBellyTutorial;
    public SceneObject? HitOnFaceTutorial;
    public SceneObject? SlapOnFaceTutorial;
    public SceneObject? HitOnChalkTutorial;
    public SceneObject? HitChalkOnFace;

    public float DelayToStartHitOnFace = 1.5f;
    public float DelayToStartSlapOnFace = 1.5f;
    public float DelayToStartHitOnChalk = 1.5f;

    public TeaserAnimationController? teaserAnimationController;
    public TeaserModeUIController? uiController;
    public DragAndTouch? dragTouch;
    /// <summary>
    /// Distance a swipe must exceed, in the units of DragAndTouch.AxisX. With 2 and a press at 1, a
    /// swipe from the left zone counts above 3, one from the right zone below -1.
    /// </summary>
    public float swipeCheckForSlap = 2f;
    public float touchStartAxisX;
    public bool checkForTutorialLeftSlap;
    public bool checkForTutorialRightSlap;
    public SceneObject? chalkObj;

    protected override void Start()
    {
        Constant.LogDesignEvent("TeaserMode:Tutorial:HitOnBelly:Start");
        Show(HitOnBellyTutorial);
    }

    public void HitOnBelly()
    {
        if (!Advance(1, HitOnBellyTutorial)) return;
        teaserAnimationController?.PlayPunchReaction(onFace: false);
        Constant.LogDesignEvent("TeaserMode:Tutorial:HitOnBelly:Complete");
        Invoke(nameof(ShowHitOnFace), DelayToStartHitOnFace);
    }

    public void ShowHitOnFace()
    {
        Constant.LogDesignEvent("TeaserMode:Tutorial:HitOnFace:Start");
        Show(HitOnFaceTutorial);
    }

    public void HitOnFace()
    {
        if (!Advance(2, HitOnFaceTutorial)) return;
        teaserAnimationController?.PlayPunchReaction(onFace: true);
        Constant.LogDesignEvent("TeaserMode:Tutorial:HitOnFace:Complete");
        Invoke(nameof(ShowSlapOnFace), DelayToStartSlapOnFace);
    }

    public void ShowSlapOnFace()
    {
        Constant.LogDesignEvent("TeaserMode:Tutorial:SlapOnFace:Start");
        Show(SlapOnFaceTutorial);
    }

    protected override void Update()
    {
        // The step is already 3 while the slap overlay waits for its delay, so the overlay must
        // also be active before swipes count.
        if (TutorialStep != 3 || SlapOnFaceTutorial is not { ActiveSelf: true } || dragTouch == null) return;
        foreach (var pointer in World.Input.Pointers)
        {
            if (pointer.Pressed && dragTouch.TryRay(pointer.Position, out var hit))
            {
                // Both flags are rewritten by each press that hits something, so a press outside
                // the two slap zones cancels an earlier start.
                checkForTutorialLeftSlap = hit.Object.Tag == Constant.TAG.LEFTSLAP;
                checkForTutorialRightSlap = hit.Object.Tag == Constant.TAG.RIGHTSLAP;
                touchStartAxisX = DragAndTouch.AxisX(pointer.Position);
            }
            else if (pointer.Held)
            {
                // Holding a pointer counts as input, which keeps the idle yawn from cutting into a
                // slow swipe.
                TeaserModeUIController.timeForCheckNoInput = 0;
                var excess = DragAndTouch.AxisX(pointer.Position) - touchStartAxisX;
                if (checkForTutorialLeftSlap && excess > swipeCheckForSlap) Slapped(fromLeft: true);
                else if (checkForTutorialRightSlap && -excess > swipeCheckForSlap) Slapped(fromLeft: false);
            }
        }
    }

    private void Slapped(bool fromLeft)
    {
        // Cleared first because Update's loop may still have held pointers to visit this frame,
        // and it doesn't check the step again; a flag left set could slap twice.
        checkForTutorialLeftSlap = checkForTutorialRightSlap = false;
        Advance(3, SlapOnFaceTutorial);
        teaserAnimationController?.PlaySlapReaction(fromLeft);
        Invoke(nameof(ShowSelectChalk), DelayToStartHitOnChalk);
        Constant.LogDesignEvent("TeaserMode:Tutorial:SlapOnFace:Complete");
    }

    public void ShowSelectChalk()
    {
        Constant.LogDesignEvent("TeaserMode:Tutorial:SelectChalk:Start");
        Show(HitOnChalkTutorial);
    }

    public void HitOnChalkButton()
    {
        // Advance comes last because it changes state: without a controller or an item template,
        // the step stays at 4 and the overlay stays up.
        if (uiController == null || uiController.ObjectsToTease.Count == 0 || !Advance(4, HitOnChalkTutorial)) return;
        chalkObj = uiController.ObjectsToTease[0].Instantiate(World, null, uiController.PositionOfObjectToEnable?.Transform.Position);
        if (uiController.objectSelectSounds.Count > 0) TeaserSounds.Play(World, uiController.objectSelectSounds[0], 1f);
        Constant.LogDesignEvent("TeaserMode:Tutorial:SelectChalk:Complete");
        Constant.LogDesignEvent("TeaserMode:Tutorial:HitChalkOnFace:Start");
        Show(HitChalkOnFace);
    }

    public void HitChalkOnFaceButton()
    {
        if (!Advance(5, HitChalkOnFace)) return;
        // The throw needs no aim: the hit is built from the face collider's own position and
        // reversed forward direction, at distance 0. If the chalk's reaction or the face collider
        // is missing, the throw is skipped and the lesson still ends.
        if (chalkObj?.GetComponent<PropGenericReaction>() is { } chalk && World.FindWithTag(Constant.TAG.FACE)?.GetComponent<Collider>() is { } face)
            chalk.ApplyObject(new RaycastHit(face, face.Transform.Position, -face.Transform.Forward, 0f));
        Constant.LogDesignEvent("TeaserMode:Tutorial:HitChalkOnFace:Complete");
        TutorialStep = 6;
        TeaserModeUIController.OnTutorialFinished?.Invoke();
        // The controller's Start leaves the time limit out on a first visit, so it has to be
        // started here.
        uiController?.StartTimeLimitIfDue();
        uiController?.Tutorial?.SetActive(false);
    }

    /// <summary>Moves on from <paramref name="step"/> if it is the current one, hiding its overlay.</summary>
    private bool Advance(int step, SceneObject? overlay)
    {
        // A call out of turn changes nothing. A second belly hit, for example, finds step 2
        // instead of 1 and returns false, so no reaction replays and no overlay is scheduled
        // twice.
        if (TutorialStep != step) return false;
        TeaserModeUIController.timeForCheckNoInput = 0;
        overlay?.SetActive(false);
        TutorialStep = step + 1;
        return true;
    }

    private static void Show(SceneObject? overlay) => overlay?.SetActive(true);
}

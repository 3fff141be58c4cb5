/*
 * Keeps the props, face and hand layer of the teacher in step with her animation by switching
 * scene objects and setting animator parameters. The handlers are independent entry points with no
 * shared sequence in code, so their order comes from the clips that call them. The cup is the main
 * exception: EnableCupInHand shows it, AddMaskAfterHavingTea raises the animator's CupInHand flag,
 * and ThrowCup releases the cup and lowers the flag. Most handlers do nothing when the object they
 * need is not set.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Enemy;

/// <summary>
/// Handlers her clips call at marked frames: props in and out of her hands, her face and eyes,
/// the layer that carries her hands.
/// </summary>
public sealed class AnimationEvents : Component
{
    private static readonly Vector3 SwollenFinger = new(0.085f, 0.035f, 0.1f);

    public SceneObject? neighbor;
    public SceneObject? NeighborTransform;
    public SceneObject? GlassInHand;
    /// <summary>
    /// Overwritten by a tag lookup when its handler runs, as are Water, CupOnTable and
    /// SleepingParticle, so a value assigned beforehand does not last.
    /// </summary>
    public SceneObject? GlassOnTable;
    public SceneObject? PizzaPieceInHand;
    public SceneObject? Water;
    public SceneObject? PizzaInHand;
    public SceneObject? PizzaInHandAfterBake;
    public SceneObject? CupOnTable;
    public SceneObject? CupOfTea;
    public SceneObject? forceOnCupDiretion;
    public string SnortingClip = "";
    public SceneObject[] FingersAfterTrap = [];
    public SceneObject? steamFromEars;
    public SceneObject? DustingCloth;
    public SceneObject? MouseTrap;
    public SceneObject? lawnMower;
    public MeshRenderer? l_eye;
    public MeshRenderer? r_eye;
    public Material? redEyes_Material;
    public SceneObject? SleepingParticle;
    public SceneObject? PizzaInOven;
    public SceneObject? PizzaOnTable;
    public SceneObject? VexleySleepingCharacter;
    public SceneObject? VexleyCharacter;
    public SceneObject? SecCam;

    /// <summary>
    /// Looked up again on each access, on this object first and then up its parents; with no
    /// animator found, the calls made through it are skipped.
    /// </summary>
    private Animator? Animator => GetComponent<Animator>() ?? GetComponentInParent<Animator>();

    private static bool IsStoryMode => CentralVariables.GAME_TYPE == gType.single;

    public void PositionSet()
    {
        if (neighbor == null || NeighborTransform == null) return;
        // The agent goes off before the move so that it does not steer her away from the pose
        // being set; this method does not turn it back on.
        if (neighbor.GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        neighbor.Transform.Position = NeighborTransform.Transform.Position;
        neighbor.Transform.Rotation = NeighborTransform.Transform.Rotation;
    }

    public void EnableGlass()
    {
        // The lookup comes before the hand check, so the field is refreshed even when there is no
        // glass for her hand; in that case the glass on the table stays as it was.
        GlassOnTable = World.FindWithTag(Constant.TAG.GLASS_ON_TABLE);
        if (GlassInHand == null) return;
        GlassInHand.SetActive(true);
        GlassOnTable?.SetActive(false);
    }

    public void DisableGlass() => GlassInHand?.SetActive(false);

    public void EnableWater()
    {
        Water = World.FindWithTag(Constant.TAG.TAP_WATER);
        // The water to show is the second child of the tagged object, so with fewer than two
        // children nothing is switched on.
        if (Water?.Transform.Children is { Count: > 1 } children) children[1].Object.SetActive(true);
    }

    /// <summary>
    /// Weight 0 takes layer 1 out of the blend and weight 1 applies it in full; the change is
    /// immediate, with no fade.
    /// </summary>
    public void ReduceLayerWeight() => Animator?.SetLayerWeight(1, 0f);
    public void IncreaseLayerWeight() => Animator?.SetLayerWeight(1, 1f);

    public void DisablePizza() => PizzaInHand?.SetActive(false);
    public void DisableBakedPizza() => PizzaInHandAfterBake?.SetActive(true);
    public void EnablePizzaOnTable() => PizzaInHandAfterBake?.SetActive(false);
    public void EnablePizzaPieceInHand() => PizzaPieceInHand?.SetActive(true);
    public void DisablePizzaPieceInHand() => PizzaPieceInHand?.SetActive(false);

    public void EnableCupInHand()
    {
        if (!IsStoryMode) return;
        CupOnTable = World.FindWithTag(Constant.TAG.TEA_CUP);
        // Only the renderer goes off, so the cup on the table vanishes from view while its object
        // stays active.
        if (CupOnTable?.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
        CupOfTea?.SetActive(true);
    }

    public void AddMaskAfterHavingTea() => Animator?.SetBool("CupInHand", true);

    public void ThrowCup()
    {
        if (!IsStoryMode || CupOfTea == null) return;
        // Detached first, so that the cup no longer follows her hand once physics moves it.
        CupOfTea.Transform.SetParent(null, true);
        // Reuses the body from an earlier throw if there is one, so repeated throws do not add a
        // second.
        var body = CupOfTea.GetComponent<PhysicsBody>() ?? CupOfTea.AddComponent<PhysicsBody>();
        if (forceOnCupDiretion != null)
        {
            var toward = forceOnCupDiretion.Transform.Position - CupOfTea.Transform.Position;
            // Normalizing makes the push 2 whatever the distance: an offset of (0, 3, 4) has
            // length 5 and gives (0, 1.2, 1.6). The length check avoids dividing by zero when both
            // positions coincide.
            if (toward.LengthSquared() > 1e-8f) body.AddImpulse(Vector3.Normalize(toward) * 2f);
        }
        body.useGravity = true;
        Animator?.SetBool("CupInHand", false);
    }

    public void DisableSleepingBubbles()
    {
        if (!IsStoryMode) return;
        SleepingParticle = World.FindWithTag(Constant.TAG.SLEEPING_BUBBLES);
        SleepingParticle?.SetActive(false);
    }

    public void SwellFingers()
    {
        foreach (var finger in FingersAfterTrap)
        {
            finger.SetActive(true);
            // The ping-pong loop takes 0.4 seconds to reach the swollen scale and as long to
            // return, and nothing here ends it.
            Tween.ScaleTo(finger, TweenArgs.Hash("scale", SwollenFinger, "time", 0.4f, "looptype", "pingPong", "easetype", "easeInOutSine"));
        }
    }

    public void AnimateFingers() => StartRoutine(FingerTwitch());

    /// <summary>
    /// Works through the fingers one after another, 0.6 seconds apiece, so four fingers take about
    /// 2.4 seconds; each is left at the smaller depth of 0.03.
    /// </summary>
    private IEnumerator FingerTwitch()
    {
        foreach (var finger in FingersAfterTrap)
        {
            finger.Transform.LocalScale = new Vector3(0f, 0f, 0.09f);
            yield return new WaitForSeconds(0.2f);
            finger.Transform.LocalScale = new Vector3(0f, 0f, 0.03f);
            yield return new WaitForSeconds(0.4f);
        }
    }

    public void EnableMouseTrap()
    {
        MouseTrap?.SetActive(true);
        // Found by object name rather than tag, so renaming it in the scene would leave the trap
        // on the table visible.
        World.Find("Mouse_Trap_OnTable")?.SetActive(false);
    }

    public void MakeAngerEyes()
    {
        // Without the red material both eyes keep their present look; otherwise each eye is
        // handled separately, so one missing renderer does not hold back the other.
        if (redEyes_Material == null) return;
        if (l_eye != null) l_eye.Material = redEyes_Material;
        if (r_eye != null) r_eye.Material = redEyes_Material;
    }

    public void SteamFromEars() => steamFromEars?.SetActive(true);

    public void AngryFace() => Animator?.SetTrigger(EnemyAnimationController.Triggers.Angry);
    public void PainOnFace() => Animator?.SetTrigger(EnemyAnimationController.Triggers.Pain);
    public void FearOnFace() => Animator?.SetTrigger(EnemyAnimationController.Triggers.Fear);
    public void ShockedFace() => Animator?.SetTrigger(EnemyAnimationController.Triggers.Shock);

    public void EnableDustingCloth()
    {
        // Hiding is gated by the same rule as showing, so where the rule is off the cloth keeps
        // whatever state the scene gave it.
        if (CurrentPlay.Of(World).Rules.dustingCloth) DustingCloth?.SetActive(true);
    }

    public void DisableDustingCloth()
    {
        if (CurrentPlay.Of(World).Rules.dustingCloth) DustingCloth?.SetActive(false);
    }

    public void EnableLawnMower() => lawnMower?.SetActive(true);
    public void DisableLawnMower() => lawnMower?.SetActive(false);

    // Marked on older clips; they change nothing.
    public void EnableSleepingTexture() { }
    public void DisableSleepingTexture() { }
    public void SnortingSound() { }
    public void DisableCupFromHand() { }
    public void ShakeSecondaryCameraUpDown(float Camangle) { }
}

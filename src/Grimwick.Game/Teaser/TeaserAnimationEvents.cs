/*
 * Holds the show, hide and sound handlers for the teacher's reactions, and picks the stain spot a
 * thrown prop flies to. The throw comes first: a Get...Position call stores the nearest spot's
 * index in a field, and the matching Enable handler later shows the stain at that index. The
 * Disable handlers hide stains and set the index back to -1, which makes a later Enable do nothing
 * until the next throw. Lines go through the dialogue player or the controller, other sounds
 * through the one audioSource. Scene references may be null, and their handlers then do nothing.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Teaser;

/// <summary>
/// The handlers her reaction clips call as they play: stains, props in her hands and effects
/// shown and hidden, her sounds, and the stain spots thrown props aim at (the spot nearest the
/// touch in the screen plane, the earlier one on a tie).
/// </summary>
public sealed class TeaserAnimationEvents : Component
{
    public AudioSource? audioSource;
    public TeaserAnimationController? controller;

    public List<SceneObject> eggsOnBody = [];
    public List<SceneObject> cakesOnBody = [];
    public List<SceneObject> berrysOnFace = [];
    public List<SceneObject> berrysOnBody = [];
    /// <summary>
    /// Each index is the spot chosen by the last throw of its kind, or -1 for none; it carries the
    /// choice from the aiming call to the Enable handler.
    /// </summary>
    public int indexForBodyEgg = -1;
    public int indexForBodyCake = -1;
    public int indexForBerryFace = -1;
    public int indexForBerryBody = -1;
    /// <summary>
    /// Which berry was thrown, as a child position under the chosen spot. Face and body share it,
    /// so a new throw at either one replaces it.
    /// </summary>
    public int ThrownBerryIndex = -1;

    public SceneObject? brokenEggOnFace;
    public SceneObject? Cake;
    public SceneObject? Burger;
    public SceneObject? BombEffect;
    public SceneObject? sootOnFace;
    public SceneObject? Cockroaches;
    public SceneObject? puke;
    public SceneObject? Stars;
    public SceneObject? StarsAfterFalling;
    public SceneObject? defibrillatorEffectOnBody;
    public SceneObject? electricEffectOnBody;
    public SceneObject? RatOnShoulder;
    public SceneObject? PunchEffect;
    public SceneObject? HoneyBees;
    public SceneObject? chair;
    public SceneObject? chairForRotation;
    public SceneObject? steamFromMouth;
    public SceneObject? waterOnHer;

    public string BombAudioClip = "";
    public string CurrentAudioClip = "";
    public string StarsSound = "";
    public string PunchSound = "";
    public string fallingSoundEffect = "";
    public string hangYouByTail = "";
    public string DisgustingSound = "";

    /// <summary>
    /// This looks like a query but also stores the chosen index, so calling it without a throw
    /// moves the spot where the next egg stain shows.
    /// </summary>
    public Vector3 GetEggOnBodyPosition(Vector3 touchPoint) => Nearest(eggsOnBody, touchPoint, ref indexForBodyEgg);
    public Vector3 GetCakeOnBodyPosition(Vector3 touchPoint) => Nearest(cakesOnBody, touchPoint, ref indexForBodyCake);

    public Vector3 GetBerryOnFacePosition(Vector3 touchPoint, int BerryIndex)
    {
        // Stored here because EnableBerryOnFace takes no arguments and must still know which berry
        // to show.
        ThrownBerryIndex = BerryIndex;
        return Nearest(berrysOnFace, touchPoint, ref indexForBerryFace);
    }

    public Vector3 GetBerryOnBodyPosition(Vector3 touchPoint, int BerryIndex)
    {
        ThrownBerryIndex = BerryIndex;
        return Nearest(berrysOnBody, touchPoint, ref indexForBerryBody);
    }

    /// <summary>The anchor nearest the touch in the x-y plane; the touch itself when there are none.</summary>
    public static int NearestIndex(IReadOnlyList<SceneObject> anchors, Vector3 touchPoint)
    {
        // Stays -1 when there are no anchors; Nearest then returns the touch point.
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < anchors.Count; i++)
        {
            var p = anchors[i].Transform.Position;
            // Depth is left out, and squared distance gives the same order without a root. For a
            // touch at (0, 0), anchors at (3, 4) and (1, 1) give 25 and 2, so index 1 wins.
            var d = Vector2.DistanceSquared(new Vector2(p.X, p.Y), new Vector2(touchPoint.X, touchPoint.Y));
            // The strict comparison keeps the earlier anchor when two are equally near.
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return best;
    }

    private static Vector3 Nearest(List<SceneObject> anchors, Vector3 touchPoint, ref int chosen)
    {
        chosen = NearestIndex(anchors, touchPoint);
        return chosen < 0 ? touchPoint : anchors[chosen].Transform.Position;
    }

    public void ResetAnimatorState() => controller?.PlaySpecificAnimation(0);

    public void EnableCake() => Cake?.SetActive(true);
    public void DisableCake() => Cake?.SetActive(false);
    public void ShowCakeOnFace() => Cake?.SetActive(true);
    /// <summary>
    /// HideBodyStains also switches off Cake, which is how the cake leaves her face; egg and cake
    /// stains on the body go with it.
    /// </summary>
    public void VanishCakeFromFace() => HideBodyStains();
    public void EnableCakeOnBody() => ShowAt(cakesOnBody, indexForBodyCake);
    public void EnableEggOnBody() => ShowAt(eggsOnBody, indexForBodyEgg);

    public void DisableCakeOnBody()
    {
        HideBodyStains();
        // The egg index is kept although the egg stains are hidden too, so EnableEggOnBody can
        // still show the last egg spot again.
        indexForBodyCake = -1;
    }

    public void DisableEggOnBody()
    {
        HideBodyStains();
        indexForBodyEgg = -1;
    }

    public void EnableEgg() => brokenEggOnFace?.SetActive(true);
    public void DisableEgg() => brokenEggOnFace?.SetActive(false);

    public void EnableBerryOnFace() => ShowBerry(berrysOnFace, indexForBerryFace);
    public void EnableBerryOnBody() => ShowBerry(berrysOnBody, indexForBerryBody);

    public void DisableBerryOnFace()
    {
        // This clears berries on the face and the body alike, and the thrown berry's index with
        // them, so neither berry handler shows anything until the next throw.
        HideBerries();
        indexForBerryFace = -1;
    }

    public void DisableBerryOnBody()
    {
        HideBerries();
        indexForBerryBody = -1;
    }

    public void EnableBurger() => Burger?.SetActive(true);

    /// <summary>
    /// The burger's end is also the blast: soot appears and the bomb sound starts as the burger
    /// goes.
    /// </summary>
    public void DisableBurger()
    {
        sootOnFace?.SetActive(true);
        Play(BombAudioClip);
        Burger?.SetActive(false);
    }

    public void EnableBurgerEffect() => BombEffect?.SetActive(true);
    public void DisableEffect() => BombEffect?.SetActive(false);

    public void EnableNormalMaterials()
    {
        HideBodyStains();
        sootOnFace?.SetActive(false);
    }

    public void EnableCockroaches() => Cockroaches?.SetActive(true);
    public void DisableCockroaches() => Cockroaches?.SetActive(false);

    public void EnablePuke() => puke?.SetActive(true);

    public void DisablePuke()
    {
        puke?.SetActive(false);
        TeaserDialoguePlayer.instance?.PlayDialogue(hangYouByTail, false);
    }

    /// <summary>
    /// Begins the fall effects with sound, line and first stars; EnableFallingStars later swaps
    /// these for the second set, which DisableStars hides.
    /// </summary>
    public void EnableStars()
    {
        Play(StarsSound);
        controller?.PlayFallDialogue();
        Stars?.SetActive(true);
    }

    public void EnableFallingStars()
    {
        StarsAfterFalling?.SetActive(true);
        Stars?.SetActive(false);
    }

    public void DisableStars() => StarsAfterFalling?.SetActive(false);
    public void PlayStandUpSound() => controller?.PlayStandUpDialogue();
    public void EnableStarsForRevolvingChair() => Stars?.SetActive(true);
    public void DisableStarsForRevolvingChair() => Stars?.SetActive(false);

    public void EnableDefibrillator()
    {
        // Stains are cleared before the effect appears, so the two do not show on her body
        // together.
        HideBodyStains();
        defibrillatorEffectOnBody?.SetActive(true);
    }

    public void DisableDefibrillator() => defibrillatorEffectOnBody?.SetActive(false);
    public void EnableElectricEffectOnBody() => electricEffectOnBody?.SetActive(true);

    public void DisableElectricEffectOnBody()
    {
        electricEffectOnBody?.SetActive(false);
        HideBodyStains();
    }

    public void EnablePunchEffect() => PunchEffect?.SetActive(true);
    public void DisablePunchEffect() => PunchEffect?.SetActive(false);
    public void EnableHoneyBees() => HoneyBees?.SetActive(true);
    public void DisableHoneyBees() => HoneyBees?.SetActive(false);

    /// <summary>
    /// The two chairs stand in for each other: one is hidden as the other is shown, and
    /// DisableRevolvingChair must follow to bring the usual chair back.
    /// </summary>
    public void EnableChairForRevolving()
    {
        chair?.SetActive(false);
        chairForRotation?.SetActive(true);
    }

    public void DisableRevolvingChair()
    {
        chairForRotation?.SetActive(false);
        chair?.SetActive(true);
    }

    public void EnableRatOnShoulder() => RatOnShoulder?.SetActive(true);
    public void DisableRatOnShoulder() => RatOnShoulder?.SetActive(false);
    public void EnableSteamFromMouth() => steamFromMouth?.SetActive(true);
    public void DisableSteamFromMouth() => steamFromMouth?.SetActive(false);
    public void EnableWater() => waterOnHer?.SetActive(true);
    public void DisableWater() => waterOnHer?.SetActive(false);
    public void CurrentSound() => Play(CurrentAudioClip);
    public void PlayFallingSoundEffect() => Play(fallingSoundEffect);
    public void PlayPunchSound() => Play(PunchSound);
    /// <summary>
    /// Stops whichever clip Play last started, not just CurrentAudioClip, since they share one
    /// source.
    /// </summary>
    public void DisableCurrentSound() => audioSource?.Stop();
    public void PlayDisgustingSound() => TeaserDialoguePlayer.instance?.PlayDialogue(DisgustingSound, false);

    private void Play(string clipName)
    {
        // An empty name means no sound is set; returning here leaves the source's present clip
        // alone.
        if (audioSource == null || clipName.Length == 0) return;
        audioSource.clip = AudioClipCatalog.For(World).Get(clipName);
        audioSource.Play();
    }

    private void HideBodyStains()
    {
        foreach (var stain in eggsOnBody.Concat(cakesOnBody)) stain.SetActive(false);
        Cake?.SetActive(false);
    }

    private static void ShowAt(List<SceneObject> set, int index)
    {
        // Covers both the -1 of "no throw yet" and an index past the end of the list.
        if (index >= 0 && index < set.Count) set[index].SetActive(true);
    }

    /// <summary>
    /// Two indexes are needed: the anchor and the berry under it. With index 2 and ThrownBerryIndex
    /// 1, the second child of the third anchor is shown.
    /// </summary>
    private void ShowBerry(List<SceneObject> anchors, int index)
    {
        if (index < 0 || index >= anchors.Count) return;
        var children = anchors[index].Transform.Children;
        if (ThrownBerryIndex >= 0 && ThrownBerryIndex < children.Count) children[ThrownBerryIndex].Object.SetActive(true);
    }

    private void HideBerries()
    {
        // The children are switched off and the anchors left alone, because the anchors' positions
        // are what throws aim at.
        foreach (var anchor in berrysOnFace.Concat(berrysOnBody))
            foreach (var berry in anchor.Transform.Children) berry.Object.SetActive(false);
        ThrownBerryIndex = -1;
    }
}

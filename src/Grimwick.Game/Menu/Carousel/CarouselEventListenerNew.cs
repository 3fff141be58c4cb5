/*
 * Builds the four-card episode menu and turns it by changing one rotation number, from which the
 * slot of each card is worked out. BuildView fills the card lists and places the cards at once;
 * later turns go through move, which tweens position and scale while Update fades the shade.
 * Update also reads swipes, and the buttons call the slide methods or OnCardTapped. A tap on a
 * front card leads to Open, or through UnlockByVideo first if the card is locked. Card numbers
 * start at 1 and differ from stored episode numbers, so EpisodeCards translates between them.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Menu;

/// <summary>
/// The episode carousel: four cards on a ring of slots, turned by a swipe of more than 100 units,
/// the arrow buttons or the keys; a card in front opens its episode, a card behind turns to the
/// front. A locked card offers its unlock for a watched video.
/// </summary>
public sealed class CarouselEventListenerNew : MenuPanel
{
    /// <summary>
    /// The pointer must travel further than this: a move of exactly 100 turns nothing.
    /// </summary>
    public const float SwipeDistance = 100f;
    /// <summary>
    /// Indexed by slot, like the two arrays below: 0 front left, 1 front right, 2 back right, 3
    /// back left. A rising slot number therefore walks once around the ring.
    /// </summary>
    private static readonly Vector2[] SlotPositions = [new(-175f, 0f), new(175f, 0f), new(480f, 20f), new(-480f, 20f)];
    private static readonly float[] SlotScales = [1f, 1f, 0.68f, 0.68f];
    private static readonly float[] SlotShade = [0f, 0f, 0.45f, 0.45f];

    public MainMenu? menu;
    /// <summary>
    /// The rotation, kept in 0..3; raising it by one moves each card to the next slot.
    /// </summary>
    public int i;
    /// <summary>
    /// Passed to the tweens as their time, so a larger value makes a slower turn.
    /// </summary>
    public float speed = 1f;
    /// <summary>
    /// Share of the remaining shade gap closed per second of unscaled time, so here a larger value
    /// is faster.
    /// </summary>
    public float speedForAlpha = 6f;

    /// <summary>
    /// This list and the four below run in parallel: index card - 1 belongs to the same card in all
    /// of them, so BuildView must add to them together.
    /// </summary>
    public List<Button> episodes = [];
    public List<Image> episodeOverlays = [];
    public List<SceneObject> episodeSelectedOverlay = [];
    public List<SceneObject> lockedStateImages = [];
    public List<SceneObject> unlockBadges = [];

    private float _startPos;
    /// <summary>
    /// Set only by a press made while this panel is on top; without it a release is ignored and
    /// _startPos means nothing.
    /// </summary>
    private bool _pressed;

    protected override SceneObject BuildView(SceneObject canvas)
    {
        var root = MenuWidgets.Fill(canvas, "Carousel");
        root.AddComponent<Image>().color = MenuWidgets.Night;
        MenuWidgets.Label(root, "Title", "CHOOSE AN EPISODE", new Vector2(0f, -290f), new Vector2(900f, 60f), 44f, MenuWidgets.Gold, bold: true);
        var ring = MenuWidgets.Node(root, "Cards", new Vector2(0f, -10f), new Vector2(1280f, 430f));
        var colors = new[] { "#7a4a2a", "#2a5a7a", "#4a2a6a", "#2a6a4a" };
        for (var card = 1; card <= EpisodeCards.Count; card++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, which would read
            // 5 in every button once the loop is over.
            var k = card;
            var button = MenuWidgets.Button(ring, $"episode{card}", "", Vector2.Zero, new Vector2(310f, 400f), MenuWidgets.Hex(colors[card - 1]), () => OnCardTapped(k));
            var face = button.Object;
            var selected = MenuWidgets.Box(face, "Selected", Vector2.Zero, new Vector2(330f, 420f), MenuWidgets.Gold.WithAlpha(0.35f), 26f).Object;
            // The decorations lie over the button's face, so they must let the pointer through to
            // it.
            selected.GetComponent<Image>()!.raycastTarget = false;
            selected.AddComponent<SelectedButtonAnimation>();
            episodeSelectedOverlay.Add(selected);
            MenuWidgets.Box(face, "Roof", new Vector2(0f, -70f), new Vector2(200f, 40f), MenuWidgets.Hex("#00000055"), 8f);
            MenuWidgets.Box(face, "House", new Vector2(0f, 0f), new Vector2(160f, 110f), MenuWidgets.Hex("#00000040"), 6f);
            MenuWidgets.Label(face, "Name", "Episode " + card, new Vector2(0f, 110f), new Vector2(290f, 50f), 38f, bold: true);
            // Counted by stored episode, not card number: card 2 shows the count of episode 4.
            var levels = menu?.LevelCountOf(EpisodeCards.StoredEpisode(card)) ?? 0;
            MenuWidgets.Label(face, "Levels", levels + " LEVELS", new Vector2(0f, 155f), new Vector2(290f, 36f), 24f, MenuWidgets.Dim, localize: false);
            var overlay = MenuWidgets.Box(face, "Overlay", Vector2.Zero, new Vector2(310f, 400f), new Engine.Rendering.Color(0f, 0f, 0f, 0f), 22f);
            overlay.raycastTarget = false;
            var locked = MenuWidgets.Box(face, "Locked", Vector2.Zero, new Vector2(310f, 400f), new Engine.Rendering.Color(0f, 0f, 0f, 0.6f), 22f).Object;
            locked.GetComponent<Image>()!.raycastTarget = false;
            MenuWidgets.Label(locked, "Lock", "LOCKED", new Vector2(0f, -20f), new Vector2(290f, 50f), 36f, MenuWidgets.Ink, bold: true);
            var badge = MenuWidgets.Label(face, "Badge", EpisodeCards.StoredEpisode(card) == 3 ? "DOWNLOAD" : "WATCH A VIDEO TO UNLOCK", new Vector2(0f, -160f), new Vector2(290f, 60f), 22f, MenuWidgets.Gold, bold: true).Object;
            episodes.Add(button);
            episodeOverlays.Add(overlay);
            lockedStateImages.Add(locked);
            unlockBadges.Add(badge);
        }
        MenuWidgets.Button(root, "SlideRight", "<", new Vector2(-110f, 260f), new Vector2(90f, 70f), MenuWidgets.Slate, SlideRight, 40f);
        MenuWidgets.Button(root, "SlideLeft", ">", new Vector2(110f, 260f), new Vector2(90f, 70f), MenuWidgets.Slate, SlideLeft, 40f);
        MenuWidgets.Button(root, "Back", "BACK", new Vector2(-500f, -290f), new Vector2(180f, 64f), MenuWidgets.Red, () => menu?.LevelBackBtnPressed(), 26f);
        // A saved value outside 1..4 is pulled into range before it becomes zero-based: 0 gives 0,
        // 9 gives 3.
        i = Math.Clamp(PreferenceManager.getLastPlayedEP(), 1, EpisodeCards.Count) - 1;
        setSelectedEpisode(i);
        // Must follow the loop, since it walks the filled lists. Instant, so the cards don't slide
        // out from the centre where they were made.
        Place(instant: true);
        return root;
    }

    public override void Show()
    {
        // BuildView doesn't read the saved unlocks, so they are applied at each showing.
        base.Show();
        RefreshLocks();
    }

    /// <summary>Shows the lock overlays and unlock badges as the saved unlocks say.</summary>
    public void RefreshLocks()
    {
        for (var card = 1; card <= lockedStateImages.Count; card++)
        {
            var episode = EpisodeCards.StoredEpisode(card);
            lockedStateImages[card - 1].SetActive(EpisodeCards.IsLocked(card));
            // Card 4 holds stored episode 3, which never locks; its badge stays until the download
            // is recorded. Other badges follow the lock.
            unlockBadges[card - 1].SetActive(episode == 3 ? !PreferenceManager.GetEP3Downloaded() : EpisodeCards.IsLocked(card));
        }
    }

    /// <summary>The slot (0..3) card k stands in now.</summary>
    public int SlotOf(int card) => EpisodeCards.SlotOf(card, i);

    public void SlideLeft()
    {
        i = (i + 1) % EpisodeCards.Count;
        move();
    }

    public void SlideRight()
    {
        // Adding Count - 1 steps back by one without going negative: from 0 it gives 3, where (0 -
        // 1) % 4 would give -1.
        i = (i + EpisodeCards.Count - 1) % EpisodeCards.Count;
        move();
    }

    public void move() => Place(instant: false);

    private void Place(bool instant)
    {
        for (var card = 1; card <= episodes.Count; card++)
        {
            var slot = SlotOf(card);
            var target = episodes[card - 1].Object;
            var position = new Vector3(SlotPositions[slot], 0f);
            var scale = new Vector3(SlotScales[slot], SlotScales[slot], 1f);
            if (instant)
            {
                target.Transform.LocalPosition = position;
                target.Transform.LocalScale = scale;
                // Shade is set here only for instant placing; after a tweened turn Update fades
                // it.
                episodeOverlays[card - 1].color = episodeOverlays[card - 1].color.WithAlpha(SlotShade[slot]);
                continue;
            }
            Tween.MoveTo(target, TweenArgs.Hash("position", position, "islocal", true, "time", speed));
            Tween.ScaleTo(target, TweenArgs.Hash("scale", scale, "time", speed));
        }
    }

    public void setSelectedEpisode(int s)
    {
        // Takes a zero-based index; one outside the list switches all the highlights off.
        for (var k = 0; k < episodeSelectedOverlay.Count; k++) episodeSelectedOverlay[k].SetActive(k == s);
    }

    protected override void Update()
    {
        if (!IsShown) return;
        // The back cards fade darker, the front ones lighter, as they travel.
        for (var card = 1; card <= episodeOverlays.Count; card++)
        {
            var overlay = episodeOverlays[card - 1];
            var goal = SlotShade[SlotOf(card)];
            // Closes a share of the gap each frame: at 60 frames a second and speed 6 that is a
            // tenth, so 0 towards 0.45 first moves to 0.045. The cap of 1 prevents overshoot after
            // a long frame, and the fade rests once within 0.02 of its goal.
            if (MathF.Abs(overlay.color.A - goal) > 0.02f)
                overlay.color = overlay.color.WithAlpha(overlay.color.A + (goal - overlay.color.A) * MathF.Min(1f, Clock.UnscaledDeltaTime * speedForAlpha));
        }
        var input = World.Input;
        if (input.PointerPressed && Panels.Top == Root) { _startPos = input.PointerPosition.X; _pressed = true; }
        if (!input.PointerReleased || !_pressed) return;
        _pressed = false;
        var moved = input.PointerPosition.X - _startPos;
        // A drag to the right raises the rotation, which carries the front left card to the front
        // right, along with the pointer.
        if (moved > SwipeDistance) SlideLeft();
        else if (moved < -SwipeDistance) SlideRight();
    }

    /// <summary>A tap on card k; a press that travelled is a swipe, not a tap.</summary>
    public void OnCardTapped(int card)
    {
        var input = World.Input;
        // Works only while _pressed is still set, and Update clears it on release. A key press has
        // no pointer release and passes.
        if (input.PointerReleased && _pressed && MathF.Abs(input.PointerPosition.X - _startPos) > UiSystem.DragThreshold) return;
        switch (SlotOf(card))
        {
            // From the back right one step down reaches slot 1; from the back left one step up
            // wraps to slot 0. Locks aren't looked at until the card is in front.
            case 2: SlideRight(); return;
            case 3: SlideLeft(); return;
        }
        if (EpisodeCards.IsLocked(card))
        {
            UnlockByVideo(card);
            return;
        }
        Open(card);
    }

    private void Open(int card)
    {
        // What is saved is a rotation, not an episode: card 4 saves 2, so the next build has i = 1
        // and slot (1 + 4 - 1) % 4 = 0, while the episode opened is 3.
        var rotation = EpisodeCards.RotationFor(card);
        PreferenceManager.setLastPlayedEP(rotation);
        setSelectedEpisode(rotation - 1);
        switch (EpisodeCards.StoredEpisode(card))
        {
            case 1: menu?.Episode1Tap(); break;
            case 2: menu?.Episode2Tap(); break;
            case 3: menu?.Episode3Tap(); break;
            case 4: menu?.Episode4Tap(); break;
        }
    }

    private void UnlockByVideo(int card)
    {
        if (!AdMediationManager.IsRewardedAdReady())
        {
            // Only requests an ad for a later try; the player has to tap the card again.
            AdMediationManager.LoadAd(AdTypes.Rewarded);
            MenuToast.Of(World)?.Show("No video right now. Try again in a little while.");
            return;
        }
        AdMediationManager.ShowRewardedVideo(_ =>
        {
            var episode = EpisodeCards.StoredEpisode(card);
            // IsLocked reads this value, so it must be saved before RefreshLocks runs. Only cards
            // 2 and 3 can be locked, so the episode here is 4 or 2.
            PreferenceManager.setEPUnlocked(episode);
            PreferenceManager.Store.SetInt(episode == 4 ? PreferenceKeys.Unlock2 : PreferenceKeys.Unlock3, episode == 4 ? 2 : 3);
            Constant.LogDesignEvent("MainMenu:UnlockEpisode" + episode);
            RefreshLocks();
            Open(card);
        });
    }
}

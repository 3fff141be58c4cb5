/*
 * Runs a prize wheel screen that plays out a result already chosen. Spin and RewardUser both go
 * through StartTurn, which asks WheelPrizes for a slot and a stop angle, then starts a tween on
 * Angle and a delayed call to OnSpinEnd. Each change of Angle repositions the wedges and labels,
 * and the needle reads Angle and isWheelSpinning to bend and tick. OnSpinEnd has WheelPrizes pay
 * the prize and opens the popup, whose claim button only brings the spin buttons back. The
 * rewards, odds and seed must be set before the view is built.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Services;

namespace Grimwick.Game.Menu;

/// <summary>
/// The fortune wheel screen: eight slots, the free first spin, later spins for a watched video.
/// The prize is decided before the wheel turns; the turn eases out over 15 s onto that slot while
/// the pointer ticks on the pegs, and the prize is paid when it stops.
/// </summary>
public sealed class FortuneWheel : MenuPanel
{
    /// <summary>
    /// Times both the tween and the delayed OnSpinEnd, so the payout falls at the moment the wheel
    /// stops.
    /// </summary>
    public const float SpinSeconds = 15f;
    private const float Radius = 230f;
    private static readonly Color[] SlotColors = [MenuWidgets.Hex("#c0483e"), MenuWidgets.Hex("#e0a030"), MenuWidgets.Hex("#3f9e5a"), MenuWidgets.Hex("#3a6fb0"),
        MenuWidgets.Hex("#8a4fb0"), MenuWidgets.Hex("#d06a30"), MenuWidgets.Hex("#2f8f8f"), MenuWidgets.Hex("#b04a80")];

    /// <summary>
    /// Entry k is the prize of slot k + 1, for the labels here as for WheelPrizes.PrizeOf.
    /// </summary>
    public List<RewardItem> rewards = [];
    public List<Probabilty> wheelSpinProbability = [];
    /// <summary>Seeds the prize draws; 0 draws differently every run.</summary>
    public int seed;

    public Button? freeSpinBtn, watchVideoAndSpinBtn, backBtn, rewardRecievedClaimBtn;
    public SceneObject? rewardRecievedPopup;
    public Text? rewardQuantity, congratulationText, previewText;
    public AudioSource? menuBgSound;
    public bool isWheelSpinning;
    /// <summary>
    /// The slot (1..8) of the latest turn, kept after it ends so that OnSpinEnd can pick out the
    /// winning wedge.
    /// </summary>
    public int index;
    /// <summary>
    /// Turns since the screen was opened, less one: -1 before any, 0 after the first, so it counts
    /// the repeat spins.
    /// </summary>
    public int continuousSpin = -1;

    /// <summary>
    /// Position k holds slot k + 1; empty until BuildView fills it, and PlaceSlots then has nothing
    /// to move.
    /// </summary>
    private readonly List<(Image Wedge, Text Label)> _slots = [];
    private NeedleFortuneWheel? _needle;
    private WheelPrizes? _prizes;
    /// <summary>
    /// Runs up to many whole turns during a spin and is brought back below 360 when the spin ends.
    /// </summary>
    private float _angle;

    public NeedleFortuneWheel? Needle => _needle;

    /// <summary>
    /// Made on first use and then kept, because it remembers the turn in progress; a seed or list
    /// assigned later has no effect on it.
    /// </summary>
    public WheelPrizes Prizes => _prizes ??= new WheelPrizes(wheelSpinProbability, rewards, seed == 0 ? new Random() : new Random(seed));

    /// <summary>The wheel's turn in degrees (clockwise; slot k is under the pointer at 22.5 - 45k, whole turns aside).</summary>
    public float Angle
    {
        get => _angle;
        // Wedges and labels follow only through this setter, so writing _angle directly would
        // leave them behind.
        private set { _angle = value; PlaceSlots(); }
    }

    /// <summary>The slot (1..8) under the pointer now.</summary>
    public int SlotUnderPointer => ((int)MathF.Floor((WheelPrizes.SlotDegrees - Mod(_angle, 360f)) / WheelPrizes.SlotDegrees) % 8 + 8) % 8 + 1;

    protected override SceneObject BuildView(SceneObject canvas)
    {
        var (shade, box) = MenuWidgets.Window(canvas, "FortuneWheel", new Vector2(1100f, 660f), "Instant Win");
        var wheel = MenuWidgets.Node(box, "Wheel", new Vector2(-200f, 20f), new Vector2(2f * Radius, 2f * Radius));
        MenuWidgets.Box(wheel, "Rim", Vector2.Zero, new Vector2(2f * Radius + 24f, 2f * Radius + 24f), MenuWidgets.Gold).GetComponent<Image>()!.sprite = "circle";
        for (var k = 0; k < WheelPrizes.Slots; k++)
        {
            // Each wedge is a full-size disc on the wheel's centre showing an eighth of itself, so
            // turning it is enough to place it.
            var wedge = MenuWidgets.Box(wheel, $"Slot{k + 1}", Vector2.Zero, new Vector2(2f * Radius, 2f * Radius), SlotColors[k]);
            wedge.sprite = "circle";
            wedge.fillMethod = FillMethod.Radial;
            wedge.fillAmount = 1f / WheelPrizes.Slots;
            // With fewer than eight rewards the remaining slots stay on the wheel with an empty
            // label.
            var reward = k < rewards.Count ? rewards[k] : null;
            var label = MenuWidgets.Label(wheel, $"Prize{k + 1}", reward == null ? "" : $"{reward.rewardQuantity}x\n{reward.name}", Vector2.Zero, new Vector2(120f, 70f), 20f, bold: true, localize: false);
            _slots.Add((wedge, label));
        }
        MenuWidgets.Box(wheel, "Hub", Vector2.Zero, new Vector2(70f, 70f), MenuWidgets.Card).GetComponent<Image>()!.sprite = "circle";
        // The pointer is a thin slice of a disc whose point (the disc's centre) rests on the rim.
        var pointer = MenuWidgets.Box(wheel, "Pointer", new Vector2(0f, -Radius + 18f), new Vector2(120f, 120f), MenuWidgets.Ink);
        pointer.sprite = "circle";
        pointer.fillMethod = FillMethod.Radial;
        pointer.fillAmount = NeedleFortuneWheel.SliceDegrees / 360f;
        _needle = pointer.Object.AddComponent<NeedleFortuneWheel>();
        _needle.fortuneWheel = this;

        previewText = MenuWidgets.Label(box, "Preview", "", new Vector2(300f, -170f), new Vector2(420f, 50f), 32f, MenuWidgets.Gold, bold: true, localize: false);
        // Both spin buttons sit in the same place; ShowSpinButtons shows one at a time.
        freeSpinBtn = MenuWidgets.Button(box, "FreeSpin", "FREE SPIN", new Vector2(300f, -40f), new Vector2(360f, 76f), MenuWidgets.Green, Spin, 30f);
        watchVideoAndSpinBtn = MenuWidgets.Button(box, "VideoSpin", "SPIN (VIDEO)", new Vector2(300f, -40f), new Vector2(360f, 76f), MenuWidgets.Plum, WatchVideoForSpin, 30f);
        backBtn = MenuWidgets.Button(box, "Close", "CLOSE", new Vector2(300f, 220f), new Vector2(240f, 68f), MenuWidgets.Red, HideFortuneWheel);

        rewardRecievedPopup = MenuWidgets.Box(box, "Prize", new Vector2(300f, 40f), new Vector2(420f, 190f), MenuWidgets.Night, 20f).Object;
        congratulationText = MenuWidgets.Label(rewardRecievedPopup, "Congratulations", "Congratulations", new Vector2(0f, -60f), new Vector2(400f, 44f), 32f, MenuWidgets.Gold, bold: true);
        rewardQuantity = MenuWidgets.Label(rewardRecievedPopup, "Quantity", "", new Vector2(0f, -10f), new Vector2(400f, 44f), 30f, localize: false);
        rewardRecievedClaimBtn = MenuWidgets.Button(rewardRecievedPopup, "ClaimPrize", "CLAIM", new Vector2(0f, 55f), new Vector2(200f, 60f), MenuWidgets.Green, ClaimReward);
        rewardRecievedPopup.SetActive(false);
        // Goes through the setter once the slots exist, to lay them out for the first time.
        Angle = 0f;
        return shade;
    }

    public void ShowFortuneWheel()
    {
        if (menuBgSound != null) menuBgSound.mute = true;
        continuousSpin = -1;
        Constant.LogDesignEvent(Place + ":FortuneWheel:Tap");
        Constant.LogDesignEvent("FortuneWheel:Show");
        ShowSpinButtons();
        // Calls the base directly, since this class's own Show leads back here.
        base.Show();
    }

    public override void Show() => ShowFortuneWheel();

    /// <summary>Closing waits for a turn to end: the prize is paid when the wheel stops.</summary>
    public void HideFortuneWheel()
    {
        if (isWheelSpinning) return;
        if (menuBgSound != null) menuBgSound.mute = false;
        Constant.LogDesignEvent("FortuneWheel:Back:AgainSpinCount:" + continuousSpin);
        rewardRecievedPopup?.SetActive(false);
        base.Hide();
    }

    public override void Hide() => HideFortuneWheel();

    /// <summary>The free spin (or a spin already paid for by a video).</summary>
    public void Spin() => StartTurn(free: true);

    public void WatchVideoForSpin()
    {
        if (isWheelSpinning) return;
        // With no video loaded, one is requested for a later press and no turn starts.
        if (!AdMediationManager.IsRewardedAdReady())
        {
            AdMediationManager.LoadAd(AdTypes.Rewarded);
            MenuToast.Of(World)?.Show("No video right now. Try again in a little while.");
            return;
        }
        AdMediationManager.ShowRewardedVideo(RewardUser);
    }

    /// <summary>
    /// Runs when the video grants its reward; free: false lets Begin accept the turn after the free
    /// spin is used.
    /// </summary>
    public void RewardUser(AdReward reward) => StartTurn(free: false);

    private void StartTurn(bool free)
    {
        // Read before Begin, which uses up the free spin. A video spin can also take the free one,
        // so this and not the argument decides what is logged.
        var wasFree = WheelPrizes.FreeSpinAvailable;
        // Null while a turn is going or when the free spin is gone; nothing on the screen has
        // changed yet.
        if (Prizes.Begin(free) is not { } spin) return;
        continuousSpin++;
        isWheelSpinning = true;
        index = spin.Slot;
        Constant.LogDesignEvent(wasFree ? Place + ":FortuneWheel:FreeSpin" : "FortuneWheel:SpinStart:LoadrAd");
        // Asks for the next video now, so that it has the length of the turn to load.
        if (!wasFree) AdMediationManager.LoadAd(AdTypes.Rewarded);
        foreach (var (wedge, _) in _slots) wedge.color = wedge.color.WithAlpha(1f);
        freeSpinBtn?.Object.SetActive(false);
        watchVideoAndSpinBtn?.Object.SetActive(false);
        backBtn?.Object.SetActive(false);
        rewardRecievedPopup?.SetActive(false);
        // Starting below 360 keeps the turn clockwise and long: the smallest stop angle is 3307.5
        // (slot 8, 10 turns), still more than eight turns ahead.
        var from = Mod(_angle, 360f);
        Tween.ValueTo(Object, from, spin.Angle, TweenArgs.Hash("time", SpinSeconds, "easetype", EaseType.EaseOutCubic), v => Angle = v);
        Invoke(nameof(OnSpinEnd), SpinSeconds);
    }

    /// <summary>The wheel has stopped: shows and pays the prize, once per turn.</summary>
    public void OnSpinEnd()
    {
        if (!isWheelSpinning) return;
        // Cleared before Angle is set below, so PlaceSlots leaves the preview text alone.
        isWheelSpinning = false;
        // Pays the prize and closes the turn in WheelPrizes; null when no turn was open there or
        // the slot has no reward.
        var prize = Prizes.Finish(World);
        // Drops the whole turns without moving the wheel: slot 3 after 10 turns stops at 3532.5,
        // which becomes 292.5.
        Angle = Mod(_angle, 360f);
        backBtn?.Object.SetActive(true);
        if (prize == null) { ShowSpinButtons(); return; }
        var text = WheelPrizes.Describe(prize);
        Constant.LogDesignEvent("FortuneWheel:SpinEnd:Reward_" + text);
        if (rewardQuantity != null) rewardQuantity.text = text;
        // Dims the losing wedges; index counts from 1 and the list from 0.
        for (var k = 0; k < _slots.Count; k++) _slots[k].Wedge.color = _slots[k].Wedge.color.WithAlpha(k == index - 1 ? 1f : 0.45f);
        rewardRecievedPopup?.SetActive(true);
    }

    /// <summary>
    /// Pays nothing, as OnSpinEnd has already done so; it closes the popup, restores the dimmed
    /// wedges and offers the next spin.
    /// </summary>
    public void ClaimReward()
    {
        Constant.LogDesignEvent("FortuneWheel:ClaimReward:" + rewardQuantity?.text);
        rewardRecievedPopup?.SetActive(false);
        foreach (var (wedge, _) in _slots) wedge.color = wedge.color.WithAlpha(1f);
        ShowSpinButtons();
    }

    private void ShowSpinButtons()
    {
        var free = WheelPrizes.FreeSpinAvailable;
        freeSpinBtn?.Object.SetActive(free && !isWheelSpinning);
        watchVideoAndSpinBtn?.Object.SetActive(!free && !isWheelSpinning);
    }

    // Wedges and labels are placed by hand: a turned widget does not turn its children.
    private void PlaceSlots()
    {
        for (var k = 0; k < _slots.Count; k++)
        {
            var (wedge, label) = _slots[k];
            // At angle 22.5 slot 1 (k = 0) starts at -22.5 and has its middle at 0, straight under
            // the pointer. SlotUnderPointer relies on this same layout, as does
            // WheelPrizes.StopAngle.
            var start = WheelPrizes.SlotDegrees * k - WheelPrizes.SlotDegrees + _angle;
            wedge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, start * MathF.PI / 180f);
            var middle = (start + WheelPrizes.SlotDegrees / 2f) * MathF.PI / 180f;
            // Zero degrees is the top: y points down, hence the minus on the cosine.
            label.Transform.LocalPosition = new Vector3(MathF.Sin(middle) * Radius * 0.64f, -MathF.Cos(middle) * Radius * 0.64f, 0f);
        }
        // Changes only during a turn, so the last slot passed stays written once the wheel stops.
        if (previewText != null && isWheelSpinning && Prizes.PrizeOf(SlotUnderPointer) is { } under) previewText.text = WheelPrizes.Describe(under);
    }

    /// <summary>Where the wheel was opened, as its analytics names say it: the teaser room or the menu.</summary>
    private string Place => World.Scenes.ActiveSceneName == Constant.SCENE.GAMEPLAY_TEASERMODE ? "TeaserMode" : "MainMenu";

    /// <summary>
    /// The % operator keeps the sign of its left side, so by is added and the remainder taken
    /// again: -30 by 360 gives 330.
    /// </summary>
    private static float Mod(float value, float by) => (value % by + by) % by;
}

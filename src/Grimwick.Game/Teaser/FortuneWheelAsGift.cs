using System.Collections;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;
using Grimwick.Game.Menu;
using Grimwick.Game.Services;

namespace Grimwick.Game.Teaser;

/// <summary>
/// The fortune wheel's gift box in the teaser room. Once the player knows the room (a returning
/// visit, or the end of the first visit's lesson) and a rewarded video is ready, the box drops
/// from above past the window onto the floor; tapping it opens the wheel, unless the store or the
/// time-over pop-up is showing. A free spin takes the box away; the room's counts are read again
/// when the wheel closes, since prizes go into the stored stock.
/// </summary>
public sealed class FortuneWheelAsGift : Component
{
    public TeaserModeUIController? teaserModeUIController;
    public TeaserInventoryManager? teaserInventoryManager;
    public DragAndTouch? dragAndTouch;
    public FortuneWheel? fortuneWheel;
    public SceneObject? canvas;
    public SceneObject? giftBoxInTeaserMode;
    public float showDelay = 4f;
    public float dropHeight = 10f;

    private bool _returning;
    private bool _opened;
    private bool _freeWhenOpened;
    private bool _waitingForVideo;
    private Vector3 _rest;

    public bool WheelOpen => fortuneWheel?.Root is { ActiveSelf: true };

    protected override void Awake()
    {
        _returning = !PreferenceManager.GetTeaserModeFirstEntry();
        TeaserModeUIController.OnTutorialFinished += CheckFortuneWheelInTeaserMode;
    }

    protected override void OnDestroy() => TeaserModeUIController.OnTutorialFinished -= CheckFortuneWheelInTeaserMode;

    protected override void Start()
    {
        if (giftBoxInTeaserMode != null) _rest = giftBoxInTeaserMode.Transform.Position;
        if (fortuneWheel != null && canvas != null)
        {
            fortuneWheel.Build(canvas, new MenuPanels());
            if (teaserModeUIController != null) teaserModeUIController.fortuneWheelPopup = fortuneWheel.Root;
        }
        if (_returning) CheckFortuneWheelInTeaserMode();
    }

    public void CheckFortuneWheelInTeaserMode()
    {
        if (AdMediationManager.IsRewardedAdReady())
        {
            Constant.LogDesignEvent("TeaserMode:FortuneWheel:rAdAvailable");
            Constant.LogDesignEvent("TeaserMode:FortuneWheel:ShowGiftBox");
            Invoke(nameof(EnableGiftBoxInTeasermode), showDelay);
            return;
        }
        Constant.LogDesignEvent("TeaserMode:FortuneWheel:rAdNotAvailable");
        Constant.LogDesignEvent("TeaserMode:FortuneWheel:loadRAD");
        AdMediationManager.LoadAd(AdTypes.Rewarded);
        _waitingForVideo = true;
    }

    /// <summary>Drops the box into the room from <see cref="dropHeight"/> above its place.</summary>
    public void EnableGiftBoxInTeasermode()
    {
        if (giftBoxInTeaserMode == null || giftBoxInTeaserMode.ActiveSelf) return;
        giftBoxInTeaserMode.Transform.Position = _rest + Vector3.UnitY * dropHeight;
        giftBoxInTeaserMode.SetActive(true);
        StartRoutine(Drop(giftBoxInTeaserMode));
    }

    public void CloseWheel() => fortuneWheel?.HideFortuneWheel();

    protected override void Update()
    {
        if (_waitingForVideo && AdMediationManager.IsRewardedAdReady())
        {
            _waitingForVideo = false;
            Constant.LogDesignEvent("TeaserMode:FortuneWheel:rAdLoaded:ShowGiftBox");
            EnableGiftBoxInTeasermode();
        }
        if (_opened && !WheelOpen) WheelClosed();
        if (giftBoxInTeaserMode is not { ActiveSelf: true } || dragAndTouch == null || WheelOpen) return;
        foreach (var pointer in World.Input.Pointers)
            if (pointer.Pressed && !dragAndTouch.IsPointerOverUI(pointer.Position) && dragAndTouch.TryRay(pointer.Position, out var hit)
                && hit.Object.Transform.IsChildOf(giftBoxInTeaserMode.Transform))
                OpenWheel();
    }

    private void OpenWheel()
    {
        var ui = teaserModeUIController;
        if (fortuneWheel == null || ui?.StorePanel is { ActiveSelf: true } || ui?.timeOverPopup is { ActiveSelf: true }) return;
        _opened = true;
        _freeWhenOpened = WheelPrizes.FreeSpinAvailable;
        fortuneWheel.ShowFortuneWheel();
    }

    private void WheelClosed()
    {
        _opened = false;
        teaserInventoryManager?.FetchQuantitiesFromJson();
        teaserModeUIController?.FillQuantities();
        if (_freeWhenOpened && !WheelPrizes.FreeSpinAvailable) giftBoxInTeaserMode?.SetActive(false);
    }

    private IEnumerator Drop(SceneObject box)
    {
        var speed = 0f;
        while (box.Transform.Position.Y > _rest.Y)
        {
            speed += 9.81f * Clock.DeltaTime;
            box.Transform.Position = box.Transform.Position with { Y = MathF.Max(_rest.Y, box.Transform.Position.Y - speed * Clock.DeltaTime) };
            yield return null;
        }
    }
}

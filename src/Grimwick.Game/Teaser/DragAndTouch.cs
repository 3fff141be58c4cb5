using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Teaser.Props;

namespace Grimwick.Game.Teaser;

/// <summary>
/// Touches and clicks on the teacher: a press on her face, body or legs is a bare-hand hit, or
/// the use of the selected item; a press beside her face arms a slap that a horizontal swipe
/// completes. Read every frame, since a press lasts one frame. Presses over the interface, during
/// a reaction or while the tutorial shows are ignored (the tutorial reads its own steps).
/// </summary>
public sealed class DragAndTouch : Component
{
    /// <summary>Reference pixels per unit of the horizontal swipe axis.</summary>
    public const float SwipeAxisPixels = 40f;

    public Camera? mainCamera;
    public TeaserModeUIController? mUIController;
    public TeaserAnimationController? teaserAnimationController;

    public string Slap = "";
    public string PunchOnFace = "";
    public string PunchOnBelly = "";
    public string FootHitSound = "";
    public string DialogueOnContinuousHits = "";

    public float swipeCheckForSlap = 2f;
    public float touchStartAxisX;
    public bool checkForLeftSlap;
    public bool checkForRightSlap;
    public int countOfHits;

    private int _pointerId = -1;

    protected override void Update()
    {
        var pointers = World.Input.Pointers;
        foreach (var pointer in pointers)
        {
            if (pointer.Pressed && _pointerId < 0) Press(pointer);
            else if (pointer.Id == _pointerId && pointer.Held) Held(pointer);
            else if (pointer.Id == _pointerId && pointer.Released) Release();
        }
    }

    public bool IsPointerOverUI(Vector2 point) => UiSystem.For(World).IsOverWidget(point);

    /// <summary>The horizontal swipe axis at a screen point.</summary>
    public static float AxisX(Vector2 point) => point.X / SwipeAxisPixels;

    /// <summary>The first thing under a screen point, hit zones included.</summary>
    public bool TryRay(Vector2 point, out RaycastHit found)
    {
        found = default;
        if (mainCamera == null) return false;
        var direction = ScreenRay.Through(mainCamera, point, World.Input.ScreenSize);
        return PhysicsWorld.Of(World).Raycast(mainCamera.Transform.Position, direction, out found, 50f, triggers: QueryTriggers.Collide);
    }

    private bool Blocked => TeaserModeUIController.isItemApplying || mUIController?.Tutorial is { ActiveSelf: true };

    private void Press(Pointer pointer)
    {
        if (Blocked || IsPointerOverUI(pointer.Position)) return;
        _pointerId = pointer.Id;
        touchStartAxisX = AxisX(pointer.Position);
        if (!TryRay(pointer.Position, out var found)) return;
        switch (found.Object.Tag)
        {
            case Constant.TAG.BODY or Constant.TAG.FACE or Constant.TAG.LEFTLEG or Constant.TAG.RIGHTLEG:
                TouchHer(found);
                break;
            case Constant.TAG.LEFTSLAP:
                checkForLeftSlap = true;
                break;
            case Constant.TAG.RIGHTSLAP:
                checkForRightSlap = true;
                break;
        }
    }

    private void TouchHer(RaycastHit found)
    {
        TeaserModeUIController.timeForCheckNoInput = 0;
        var ui = mUIController;
        if (ui is not { IsAnyObjectEnabled: true })
        {
            teaserAnimationController?.PlayRelatedAnimations(found.Object.Tag, -1);
            return;
        }
        if (ui.enabledObject?.GetComponent<PropGenericReaction>() is not { } prop) return;
        TeaserModeUIController.isItemApplying = true;
        prop.ApplyObject(found);
        if (found.Object.Tag == Constant.TAG.FACE) ui.Invoke(nameof(TeaserModeUIController.RemovePlacedObject), prop.destroyTimeForFaceHit);
        else if (found.Object.Tag == Constant.TAG.BODY) ui.Invoke(nameof(TeaserModeUIController.RemovePlacedObject), prop.destroyTimeForBodyHit);
    }

    private void Held(Pointer pointer)
    {
        if (mUIController is { IsAnyObjectEnabled: true } || Blocked) return;
        var excess = AxisX(pointer.Position) - touchStartAxisX;
        if (checkForLeftSlap && excess > swipeCheckForSlap) CompleteSlap(fromLeft: true);
        else if (checkForRightSlap && -excess > swipeCheckForSlap) CompleteSlap(fromLeft: false);
    }

    private void CompleteSlap(bool fromLeft)
    {
        TeaserModeUIController.timeForCheckNoInput = 0;
        checkForLeftSlap = checkForRightSlap = false;
        teaserAnimationController?.Slap(fromLeft);
    }

    private void Release()
    {
        _pointerId = -1;
        checkForLeftSlap = checkForRightSlap = false;
    }
}

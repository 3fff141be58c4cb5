/*
 * Drives the teaser room with scripted pointer presses, so props are used through the same input
 * as a player's. Attach hooks Follow to a headless host's frames, while a Standalone pilot needs
 * its BeforeFrame called each frame. Follow waits for the teaser scene and its UI controller, then
 * starts the Play routine once. Play runs the tutorial if it is showing, then goes through the
 * stocked slots, with WhileBusy between steps, and sets Summary at the end. Props are counted
 * through the static PropGenericReaction.Used event.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Teaser.Props;

namespace Grimwick.Game.Teaser;

/// <summary>
/// Plays the teaser room through the pointer, as a player would: the lesson when it shows, then
/// every prop in stock once (a thrown prop at her face), waiting out each reaction, and finally
/// reports how many props were used and her health.
/// </summary>
public sealed class TeaserAutopilot
{
    private readonly ScriptedInput _input;
    private World? _world;
    private Routine? _play;
    private int _used;

    private TeaserAutopilot(ScriptedInput input) => _input = input;

    /// <summary>Set once every prop has been used: "teaser: N props used, health H".</summary>
    public string? Summary { get; private set; }

    public static TeaserAutopilot Attach(HeadlessHost host)
    {
        var pilot = new TeaserAutopilot(new ScriptedInput(host));
        host.BeforeFrame += pilot.Follow;
        return pilot;
    }

    /// <summary>For a host that reads its own devices first, then calls <see cref="BeforeFrame"/>.</summary>
    public static TeaserAutopilot Standalone() => new(new ScriptedInput());

    public void BeforeFrame(World world)
    {
        // The scripted pointer is written over what the host has read from its devices, so this
        // call must come after that reading.
        _input.ApplyTo(world.Input);
        Follow(world);
    }

    private void Follow(World world)
    {
        // _play is not cleared when the routine ends, so one pilot plays the room once.
        if (_play != null || world.Scenes.ActiveSceneName != Constant.SCENE.GAMEPLAY_TEASERMODE) return;
        if (world.FindObjectOfType<TeaserModeUIController>() is not { } ui) return;
        _world = world;
        PropGenericReaction.Used += CountUse;
        _play = world.StartRoutine(Play(ui));
    }

    private IEnumerator Play(TeaserModeUIController ui)
    {
        yield return new WaitForSeconds(1.5f);
        if (ui.Tutorial is { ActiveSelf: true } && ui.Tutorial.GetComponent<TeaserModeTutorial>() is { } tutorial)
            yield return PlayTutorial(tutorial);
        yield return WhileBusy();
        var counts = TeaserInventoryManager.itemQuantities;
        // Slot n belongs to entry n + 2 of ObjectsToTease, and the second test keeps that entry in
        // range: with 12 objects the last slot played is 9.
        for (var slot = 0; slot < counts.Count && slot + 2 < ui.ObjectsToTease.Count; slot++)
        {
            if (counts[slot] <= 0) continue;
            yield return Tap(ItemButton(slot));
            yield return new WaitForSeconds(0.6f);
            // The sling shot is named separately because it does not derive from ThrownPropAction,
            // yet it also waits for a tap on her.
            if (ui.enabledObject?.GetComponent<PropGenericReaction>() is ThrownPropAction or SlingShotAction)
                yield return Tap(OnScreen(Constant.TAG.FACE));
            else if (ui.enabledObject?.GetComponent<RevolvingChairAction>() is { } chair)
            {
                // A chair destroyed before it asks for a swipe also ends the wait, which would
                // otherwise hold the run up for good.
                yield return new WaitUntil(() => chair.IsDestroyed || chair.AwaitingSwipe);
                yield return Swipe(new Vector2(500f, 400f), new Vector2(800f, 400f));
            }
            yield return WhileBusy();
        }
        // The event is static and would keep this pilot referenced and counting after the run.
        PropGenericReaction.Used -= CountUse;
        Summary = $"teaser: {_used} props used, health {TeaserModeHealth.health}";
    }

    private void CountUse(PropGenericReaction prop)
    {
        // The event reports props from every world, so uses in another one are left out.
        if (prop.World == _world) _used++;
    }

    private IEnumerator PlayTutorial(TeaserModeTutorial tutorial)
    {
        yield return TapWhenShown(tutorial.HitOnBellyTutorial);
        yield return TapWhenShown(tutorial.HitOnFaceTutorial);
        // A missing overlay passes this test as well, so the wait holds just while an existing one
        // is inactive.
        yield return new WaitUntil(() => tutorial.SlapOnFaceTutorial is not { ActiveSelf: false });
        var zone = OnScreen(Constant.TAG.LEFTSLAP);
        // The swipe covers three times SwipeAxisPixels to the right, so each of Swipe's ten steps
        // moves 0.3 of that length.
        yield return Swipe(zone, zone + new Vector2(3f * DragAndTouch.SwipeAxisPixels, 0f));
        yield return TapWhenShown(tutorial.HitOnChalkTutorial);
        yield return TapWhenShown(tutorial.HitChalkOnFace);
    }

    /// <summary>Waits for the overlay, then taps the button it holds.</summary>
    private IEnumerator TapWhenShown(SceneObject? overlay)
    {
        if (overlay == null) yield break;
        yield return new WaitUntil(() => overlay.ActiveInHierarchy);
        yield return new WaitForSeconds(0.5f);
        var button = overlay.GetComponentInChildren<Button>();
        if (button != null) yield return Tap(CentreOf(button.Object));
    }

    private IEnumerator WhileBusy()
    {
        yield return new WaitForSeconds(0.3f);
        // Both conditions matter: the flag covers reactions and blocks, the object covers a prop
        // still in the room. The pause before gives the last tap time to take effect.
        yield return new WaitWhile(() => TeaserModeUIController.isItemApplying || TeaserModeUIController.instance?.enabledObject is { IsDestroyed: false });
        yield return new WaitForSeconds(0.5f);
    }

    private IEnumerator Tap(Vector2 point)
    {
        _input.PointerDown(point);
        // The press is held over two frames before release, and the last yield gives the release a
        // frame of its own.
        yield return null;
        yield return null;
        _input.PointerUp();
        yield return null;
    }

    private IEnumerator Swipe(Vector2 from, Vector2 to)
    {
        _input.PointerDown(from);
        yield return null;
        for (var i = 1; i <= 10; i++)
        {
            // Moves in tenths, one a frame: from x 500 to 800 the pointer passes 530, 560 and so
            // on, and is released exactly at the end point.
            _input.MovePointer(Vector2.Lerp(from, to, i / 10f));
            yield return null;
        }
        _input.PointerUp();
        yield return null;
    }

    private Vector2 ItemButton(int slot) => CentreOf(TeaserModeUIController.instance?.selectedImages[slot + 2].Parent);

    private Vector2 CentreOf(SceneObject? widget)
    {
        // A missing widget gives (0, 0), so the tap lands in the screen's corner and the run goes
        // on.
        if (widget?.GetComponent<RectTransform>() is not { } rect) return Vector2.Zero;
        var r = rect.LayoutRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    private Vector2 OnScreen(string tag)
    {
        var camera = _world?.FindObjectOfType<DragAndTouch>()?.mainCamera;
        var target = _world?.FindWithTag(tag);
        if (camera == null || target == null || _world == null) return Vector2.Zero;
        // PointOf gives null for a target behind the camera, which also becomes (0, 0).
        return ScreenRay.PointOf(camera, target.Transform.Position, _world.Input.ScreenSize) ?? Vector2.Zero;
    }
}

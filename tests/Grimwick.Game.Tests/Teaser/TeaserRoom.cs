using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Input;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Teaser;
using Grimwick.Game.Tests.Core;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Teaser;

/// <summary>
/// The real teaser room over a fresh store, played through the pointer: taps on her parts and on
/// the item buttons, swipes, and the frames and seconds in between.
/// </summary>
public abstract class TeaserRoom : GameFixture
{
    protected readonly ScriptedInput Input;
    private protected readonly RecordingSink Events = new();
    private readonly HashSet<int> _states = [];
    private readonly List<string> _sounds = [];

    protected TeaserRoom()
    {
        Input = new ScriptedInput(Host);
        DesignEvents.Sink = Events;
        _ = AudioSystem.For(World); // its own systems first, so the watch sees this frame's voices
        World.AddSystem(Engine.Scene.FramePhase.AfterLateUpdate, Watch, order: 100);
    }

    protected TeaserModeUIController Ui => World.FindObjectOfType<TeaserModeUIController>()!;
    protected TeaserAnimationController Teacher => World.FindObjectOfType<TeaserAnimationController>()!;
    protected TeaserModeTutorial Tutorial => World.FindObjectOfType<TeaserModeTutorial>(includeInactive: true)!;
    protected static List<int> Stock => TeaserInventoryManager.itemQuantities;

    /// <summary>Every reaction state she has been in, and every sound played, since the last <see cref="Forget"/>.</summary>
    protected IReadOnlySet<int> StatesSeen => _states;
    protected IReadOnlyList<string> SoundsHeard => _sounds;

    protected void Forget()
    {
        _states.Clear();
        _sounds.Clear();
    }

    /// <summary>Opens the room; a returning visitor skips the lesson.</summary>
    protected void OpenRoom(bool firstVisit = false, string entrance = "")
    {
        if (!firstVisit) PreferenceManager.SetTeaserModeFirstEntry(0);
        Constant.teaserModeEnterance = entrance;
        Open(Constant.SCENE.GAMEPLAY_TEASERMODE);
        StepSeconds(1.2);
        Forget();
    }

    protected Vector2 ScreenPointOf(string tag)
    {
        var camera = World.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        return ScreenRay.PointOf(camera, World.FindWithTag(tag)!.Transform.Position, World.Input.ScreenSize)!.Value;
    }

    protected static Vector2 CentreOf(Engine.Scene.SceneObject widget)
    {
        var r = widget.GetComponent<RectTransform>()!.LayoutRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    protected void Tap(Vector2 point)
    {
        Input.PointerDown(point);
        StepFrames(2);
        Input.PointerUp();
        StepFrames(1);
    }

    protected void TapOn(string tag) => Tap(ScreenPointOf(tag));

    /// <summary>The item button of selection position p (0 chalk, 1 paper, 2 + slot).</summary>
    protected void TapItem(int p) => Tap(CentreOf(World.Find($"Canvas/Items/Item{p}")!));

    protected void Swipe(Vector2 from, float dx)
    {
        Input.PointerDown(from);
        StepFrames(1);
        for (var i = 1; i <= 8; i++)
        {
            Input.MovePointer(from + new Vector2(dx * i / 8f, 0f));
            StepFrames(1);
        }
        Input.PointerUp();
        StepFrames(1);
    }

    /// <summary>Steps until the condition holds, at most <paramref name="seconds"/>; whether it did.</summary>
    protected bool StepUntil(Func<bool> condition, double seconds)
    {
        for (var frames = 0; frames < seconds * 60; frames++)
        {
            if (condition()) return true;
            StepFrames(1);
        }
        return condition();
    }

    private void Watch()
    {
        if (World.FindObjectOfType<TeaserAnimationController>() is { CurrentState: var state and > 0 }) _states.Add(state);
        foreach (var voice in AudioSystem.For(World).Voices)
            if (voice.Time < 0.05) _sounds.Add(voice.Clip.Name);
    }
}

/*
 * Asks before quitting, using one persistent dialog that is built on the first opening and
 * afterwards only shown and hidden. Activation drives the rest: enabling the object takes the
 * full-screen hold and notes the frame, disabling it gives the hold back, and key or button
 * answers go through the same two methods.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using static Grimwick.Game.Services.Ads.UiBuild;

namespace Grimwick.Game.Services.Ads;

/// <summary>The host's "Quit the game?" question: Yes (or Enter) ends the game, No (or Escape) goes back to it.</summary>
public sealed class QuitDialog : Component
{
    public const string Question = "Quit the game?";

    public static void Open(World world)
    {
        // Answering No only deactivates the dialog, so a search without inactive objects would
        // miss it and build a second one.
        var existing = world.FindObjectOfType<QuitDialog>(includeInactive: true);
        (existing ?? Create(world)).Object.SetActive(true);
    }

    public void Yes() => World.App.Quit();

    public void No() => Object.SetActive(false);

    private long _openedOnFrame;

    protected override void OnEnable()
    {
        // Stamped at each activation, so a reused dialog also skips its opening frame: opened on
        // frame 100, it reads keys from 101.
        _openedOnFrame = Clock.FrameCount;
        FullScreenHold.For(World).Take();
    }

    protected override void OnDisable() => FullScreenHold.For(World).Release();

    protected override void Update()
    {
        if (Clock.FrameCount == _openedOnFrame) return; // the key that opened it is not its answer
        // Yes is tested first, so Enter and Escape pressed in the same frame quit the game.
        if (World.Input.GetKeyDownUnmuted(Key.Enter) || World.Input.GetGamepadButtonDownUnmuted(GamepadButton.South)) Yes();
        else if (World.Input.GetKeyDownUnmuted(Key.Escape) || World.Input.GetGamepadButtonDownUnmuted(GamepadButton.East)) No();
    }

    private static QuitDialog Create(World world)
    {
        var root = world.CreateObject("QuitDialog");
        world.DontDestroyOnLoad(root);
        root.AddComponent<RectTransform>().stretch = true;
        Paint(root, new Color(0f, 0f, 0f, 0.6f));
        // Added before the buttons because their handlers are bound to this instance.
        var dialog = root.AddComponent<QuitDialog>();
        var card = Widget(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(460f, 220f), pivot: new Vector2(0.5f, 0.5f));
        Paint(card, new Color(0.98f, 0.96f, 0.92f), cornerRadius: 18f);
        Write(Widget(card, "Question", new Vector2(0.5f, 0f), new Vector2(420f, 60f), new Vector2(0f, 30f)), Question, 34f, new Color(0.16f, 0.14f, 0.22f), bold: true).shadow = false;
        Press(card, "YesButton", "Yes", new Vector2(0.28f, 1f), new Vector2(160f, 56f), new Vector2(0f, -30f), new Color(0.75f, 0.25f, 0.2f), Color.White, dialog.Yes, pivot: new Vector2(0.5f, 1f));
        Press(card, "NoButton", "No", new Vector2(0.72f, 1f), new Vector2(160f, 56f), new Vector2(0f, -30f), new Color(0.45f, 0.45f, 0.52f), Color.White, dialog.No, pivot: new Vector2(0.5f, 1f));
        return dialog;
    }
}

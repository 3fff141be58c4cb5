using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using static Grimwick.Game.Services.Ads.UiBuild;

namespace Grimwick.Game.Services.Ads;

/// <summary>
/// The privacy question: may adverts use personal data? Three buttons (Accept, No thanks, the
/// privacy policy), answered by pointer or keys: arrows move the focus frame, Enter, Space or the
/// gamepad's A press the focused one, Escape or B mean "No thanks" (or, where the question can be
/// left unanswered, close it as it was). While it is up the game stands still and the keys belong to it.
/// </summary>
public sealed class PrivacyQuestion : Component
{
    public const string Heading = "Your privacy";
    public const string Body = "Grimwick is free because of adverts. May our advert partners use data about how you play to show you adverts that suit you? " +
        "If you say no, you still see adverts, but they will not be based on you. You can change this at any time under Settings.";

    private readonly List<Button> _buttons = [];
    private readonly List<SceneObject> _focusFrames = [];
    private int _focus;

    /// <summary>False where Escape leaves the answer as it was (the settings' copy) instead of saying no.</summary>
    public bool escapeDeclines = true;

    public event Action? Accepted;
    public event Action? Declined;
    public event Action? PolicyRequested;

    public IReadOnlyList<Button> Buttons => _buttons;
    public int Focus => _focus;

    /// <summary>Makes the hidden question on a persistent object of its own.</summary>
    public static PrivacyQuestion Create(World world, string name)
    {
        var root = world.CreateObject(name);
        world.DontDestroyOnLoad(root);
        root.AddComponent<RectTransform>().stretch = true;
        Paint(root, new Color(0.03f, 0.02f, 0.06f, 0.92f));
        var question = root.AddComponent<PrivacyQuestion>();
        question.Build(root);
        root.SetActive(false);
        return question;
    }

    public void Open()
    {
        _focus = 0;
        Object.SetActive(true);
        PlaceFocusFrame();
    }

    public void Close() => Object.SetActive(false);

    private long _openedOnFrame;

    protected override void OnEnable()
    {
        _openedOnFrame = Clock.FrameCount;
        Services.FullScreenHold.For(World).Take();
    }

    protected override void OnDisable() => Services.FullScreenHold.For(World).Release();

    protected override void Update()
    {
        if (Clock.FrameCount == _openedOnFrame) return; // the key that opened it is not its answer
        var input = World.Input;
        if (input.GetKeyDownUnmuted(Key.Escape) || input.GetGamepadButtonDownUnmuted(GamepadButton.East))
        {
            if (escapeDeclines) Declined?.Invoke();
            else Close();
            return;
        }
        if (input.GetKeyDownUnmuted(Key.Right) || input.GetKeyDownUnmuted(Key.Tab) || input.GetGamepadButtonDownUnmuted(GamepadButton.DpadRight)) MoveFocus(1);
        if (input.GetKeyDownUnmuted(Key.Left) || input.GetGamepadButtonDownUnmuted(GamepadButton.DpadLeft)) MoveFocus(-1);
        if (input.GetKeyDownUnmuted(Key.Enter) || input.GetKeyDownUnmuted(Key.Space) || input.GetGamepadButtonDownUnmuted(GamepadButton.South))
            _buttons[_focus].Click();
    }

    private void MoveFocus(int step)
    {
        _focus = (_focus + step + _buttons.Count) % _buttons.Count;
        PlaceFocusFrame();
    }

    private void PlaceFocusFrame()
    {
        for (var i = 0; i < _focusFrames.Count; i++) _focusFrames[i].SetActive(i == _focus);
    }

    /// <summary>A button with its focus frame drawn just under it.</summary>
    private void AddButton(SceneObject card, string name, string label, float x, Color fill, Color ink, Action onClick, float fontSize)
    {
        var anchor = new Vector2(x, 1f);
        var frame = Widget(card, name + "Focus", anchor, new Vector2(222f, 72f), new Vector2(0f, -28f), new Vector2(0.5f, 1f));
        Paint(frame, new Color(0.96f, 0.72f, 0.1f), cornerRadius: 36f, blocksPointer: false);
        _focusFrames.Add(frame);
        _buttons.Add(Press(card, name, label, anchor, new Vector2(210f, 60f), new Vector2(0f, -34f), fill, ink, onClick, fontSize, new Vector2(0.5f, 1f)));
    }

    private void Build(SceneObject root)
    {
        var card = Widget(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(760f, 420f), pivot: new Vector2(0.5f, 0.5f));
        Paint(card, new Color(0.98f, 0.96f, 0.92f), cornerRadius: 22f);
        var ink = new Color(0.16f, 0.14f, 0.22f);
        Write(Widget(card, "Heading", new Vector2(0.5f, 0f), new Vector2(700f, 60f), new Vector2(0f, 26f)), Heading, 40f, ink, bold: true).shadow = false;
        var body = Write(Widget(card, "Body", new Vector2(0.5f, 0f), new Vector2(680f, 190f), new Vector2(0f, 96f)), Body, 23f, ink);
        body.shadow = false;
        AddButton(card, "AcceptButton", "Accept", 0.22f, new Color(0.2f, 0.58f, 0.32f), Color.White, () => Accepted?.Invoke(), 26f);
        AddButton(card, "DeclineButton", "No thanks", 0.5f, new Color(0.45f, 0.45f, 0.52f), Color.White, () => Declined?.Invoke(), 26f);
        AddButton(card, "PolicyButton", "Privacy policy", 0.78f, new Color(0.9f, 0.87f, 0.8f), ink, () => PolicyRequested?.Invoke(), 22f);
    }
}

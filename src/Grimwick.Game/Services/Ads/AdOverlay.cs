using System.Globalization;
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using static Grimwick.Game.Services.Ads.UiBuild;

namespace Grimwick.Game.Services.Ads;

/// <summary>
/// The full-screen advert over everything else: the creative, an "Ad" mark, the countdown, a
/// progress bar and the close button once the kind allows it (Escape or the gamepad's B does the
/// same). A rewarded video closed before its end first asks whether to give up the reward, and
/// stands still while it asks. It runs on real time, since the game's clock stands still under it.
/// Adverts asked for while one is up wait their turn.
/// </summary>
public sealed class AdOverlay : Component, IAdPresenter
{
    private static readonly Color Shade = new(0.02f, 0.02f, 0.04f, 0.96f);
    private static readonly Color Chip = new(0f, 0f, 0f, 0.55f);

    private readonly Queue<FullScreenAd> _waiting = [];
    private FullScreenAd? _showing;
    private FullScreenAdTiming _timing = FullScreenAdTiming.For(AdKinds.Interstitial);
    private SceneObject? _content;
    private Text? _countdown;
    private Image? _progress;
    private Button? _close;
    private SceneObject? _askToStop;

    public FullScreenAd? Showing => _showing;
    public float Elapsed { get; private set; }
    public string CountdownText => _countdown?.text ?? "";
    public bool CanClose => _showing != null && Elapsed >= _timing.ClosableAfter;
    public bool IsAskingToStop => _askToStop is { ActiveSelf: true };

    public const string StopQuestion = "Close the video? You will not get your reward.";

    /// <summary>Makes the overlay's root on a persistent object of its own, hidden until an advert comes.</summary>
    public static AdOverlay Create(World world)
    {
        var root = world.CreateObject("AdOverlay");
        world.DontDestroyOnLoad(root);
        root.AddComponent<RectTransform>().stretch = true;
        var overlay = root.AddComponent<AdOverlay>();
        root.SetActive(false);
        return overlay;
    }

    public void Present(FullScreenAd ad)
    {
        if (_showing != null) { _waiting.Enqueue(ad); return; }
        _showing = ad;
        _timing = FullScreenAdTiming.For(ad.Kind);
        Elapsed = 0f;
        Build(ad);
        Object.SetActive(true);
        Refresh();
    }

    /// <summary>The close button: ends the advert now, except that a rewarded video before its end asks first.</summary>
    public void Close()
    {
        if (!CanClose) return;
        var ended = _timing.EndsAfter is { } end && Elapsed >= end;
        if (_showing!.Kind == AdKinds.Rewarded && !ended) _askToStop?.SetActive(true);
        else Finish(completed: ended);
    }

    /// <summary>The question's "Keep watching": the video goes on from where it stood.</summary>
    public void KeepWatching() => _askToStop?.SetActive(false);

    /// <summary>The question's "Close": the video ends and pays nothing.</summary>
    public void StopWithoutReward()
    {
        if (IsAskingToStop) Finish(completed: false);
    }

    protected override void Update()
    {
        if (_showing == null) return;
        var justShown = Elapsed == 0f;
        var back = World.Input.GetKeyDownUnmuted(Key.Escape) || World.Input.GetGamepadButtonDownUnmuted(GamepadButton.East);
        if (IsAskingToStop)
        {
            if (back) StopWithoutReward();
            else if (World.Input.GetKeyDownUnmuted(Key.Enter) || World.Input.GetGamepadButtonDownUnmuted(GamepadButton.South)) KeepWatching();
            return;
        }
        Elapsed += Clock.UnscaledDeltaTime;
        if (_timing.EndsAfter is { } end && Elapsed >= end) { Finish(completed: true); return; }
        // The key that brought the advert up is not a close.
        if (!justShown && back) Close();
        if (_showing != null) Refresh();
    }

    private void Finish(bool completed)
    {
        var ad = _showing!;
        _showing = null;
        if (_content != null) World.Destroy(_content);
        _content = null;
        Object.SetActive(false);
        ad.Ended(completed);
        if (_showing == null && _waiting.TryDequeue(out var next)) Present(next);
    }

    private void Refresh()
    {
        var left = (_timing.EndsAfter ?? _timing.ClosableAfter) - Elapsed;
        var seconds = ((int)MathF.Ceiling(MathF.Max(0f, left))).ToString(CultureInfo.InvariantCulture);
        if (_countdown != null)
            _countdown.text = _showing?.Kind switch
            {
                AdKinds.Rewarded => $"Reward in {seconds} s",
                AdKinds.Video => CanClose ? $"Video ends in {seconds} s" : $"Skip in {seconds} s",
                _ => CanClose ? "" : $"Close in {seconds} s",
            };
        if (_countdown?.Object.Parent is { } chip && chip.ActiveSelf != _countdown.text.Length > 0) chip.SetActive(_countdown.text.Length > 0);
        if (_progress != null && _timing.EndsAfter is { } end) _progress.fillAmount = Math.Clamp(Elapsed / end, 0f, 1f);
        if (_close != null && _close.Object.ActiveSelf != CanClose) _close.Object.SetActive(CanClose);
    }

    private void Build(FullScreenAd ad)
    {
        _content = Fill(Object, "Advert");
        Paint(_content, Shade);
        AdCreativeView.Build(_content, ad.Creative, CreativeLayout.FullScreen, ad.Clicked);

        var mark = Widget(_content, "AdMark", Vector2.Zero, new Vector2(70f, 34f), new Vector2(18f, 18f));
        Paint(mark, Chip, cornerRadius: 8f, blocksPointer: false);
        Write(Fill(mark, "Label"), "Ad", 20f, Color.White, bold: true);

        var chip = Widget(_content, "Countdown", new Vector2(1f, 0f), new Vector2(260f, 44f), new Vector2(-84f, 18f));
        Paint(chip, Chip, cornerRadius: 22f, blocksPointer: false);
        _countdown = Write(Fill(chip, "Label"), "", 22f, Color.White, bold: true);

        var closeLabel = ad.Kind == AdKinds.Video ? "Skip" : "X";
        _close = Press(_content, "CloseButton", closeLabel, new Vector2(1f, 0f), new Vector2(ad.Kind == AdKinds.Video ? 90f : 52f, 52f),
            new Vector2(-18f, 14f), new Color(1f, 1f, 1f, 0.92f), new Color(0.1f, 0.1f, 0.12f), Close, 24f);
        _close.Object.SetActive(false);

        _progress = _timing.EndsAfter == null ? null : BuildProgress(_content, ad.Creative);
        _askToStop = ad.Kind == AdKinds.Rewarded ? BuildStopQuestion(_content) : null; // last, so it covers the rest
    }

    private static Image BuildProgress(SceneObject content, AdCreative creative)
    {
        var track = Widget(content, "Progress", new Vector2(0.5f, 1f), new Vector2(1280f, 8f), pivot: new Vector2(0.5f, 1f));
        Paint(track, new Color(1f, 1f, 1f, 0.25f), blocksPointer: false);
        var bar = Paint(Fill(track, "Bar"), creative.Accent, blocksPointer: false);
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        return bar;
    }

    private SceneObject BuildStopQuestion(SceneObject content)
    {
        var shade = Fill(content, "StopQuestion");
        Paint(shade, new Color(0f, 0f, 0f, 0.6f));
        var card = Widget(shade, "Card", new Vector2(0.5f, 0.5f), new Vector2(560f, 200f), pivot: new Vector2(0.5f, 0.5f));
        Paint(card, new Color(0.98f, 0.96f, 0.92f), cornerRadius: 18f);
        var ink = new Color(0.16f, 0.14f, 0.22f);
        Write(Widget(card, "Question", new Vector2(0.5f, 0f), new Vector2(520f, 80f), new Vector2(0f, 16f)), StopQuestion, 26f, ink, bold: true).shadow = false;
        Press(card, "KeepWatchingButton", "Keep watching", new Vector2(0.28f, 1f), new Vector2(220f, 54f), new Vector2(0f, -24f),
            new Color(0.2f, 0.58f, 0.32f), Color.White, KeepWatching, 22f, new Vector2(0.5f, 1f));
        Press(card, "StopButton", "Close", new Vector2(0.72f, 1f), new Vector2(220f, 54f), new Vector2(0f, -24f),
            new Color(0.45f, 0.45f, 0.52f), Color.White, StopWithoutReward, 22f, new Vector2(0.5f, 1f));
        shade.SetActive(false);
        return shade;
    }
}

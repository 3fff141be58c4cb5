using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The hint bar: one hint of the level's list at a time, moving on with each completed step and
/// urging the player to run once the list is used up.
/// </summary>
public sealed class HintManager : Component
{
    public const string RunAwayKey = "Run Away...before she come..!!";
    private const float ShownY = -303.51f;
    private const float HiddenY = -420f;

    public static HintManager? instance;

    public GameManager? gameManager;
    public Text? HintText;
    public string[] hintArray = [];
    public SceneObject? Hintbar;
    public bool isHidden;
    public bool done;
    public SceneObject? BlinkButton;
    /// <summary>The joystick the first slide-away shows; the HUD's stick in a level.</summary>
    public SceneObject? joystick;

    /// <summary>The level's hint bar: the one on the object tagged "Hint", else the last one awake.</summary>
    public static HintManager? Of(World world) =>
        world.FindWithTag(Constant.TAG.HINT)?.GetComponent<HintManager>() ?? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetHints(IEnumerable<string> hints) => hintArray = hints.ToArray();

    /// <summary>The hint list starts over when the opening flight ends: index 0, or 2 in a level with the forward-walk lesson once it was learnt.</summary>
    public void StartHints()
    {
        Constant.HintCount = StartCount(World);
        UpdateHint();
    }

    /// <summary>The hint count a level's list starts from (the first update moves past it): 1 once its forward-walk lesson was learnt, else -1.</summary>
    public static int StartCount(World world) =>
        CurrentPlay.Of(world).Rules.forwardTutorial && PreferenceManager.getForwardTutorialValue() == 1 ? 1 : -1;

    public void UpdateHint()
    {
        Constant.HintCount += 1;
        if (Hintbar != null && !Hintbar.ActiveSelf) Hintbar.SetActive(true);
        SetBlinkSpeed(0.05f);
        CancelInvoke(nameof(SlowDown));
        Invoke(nameof(SlowDown), 2.5f);
        if (!Object.ActiveSelf) Object.SetActive(true);
        if (HintText != null) HintText.text = LocalizationText.GetLocalizeTextByKey(CurrentHintKey);
    }

    /// <summary>The key of the hint the bar shows at the current index.</summary>
    public string CurrentHintKey =>
        Constant.HintCount >= 0 && Constant.HintCount < hintArray.Length ? hintArray[Constant.HintCount] : RunAwayKey;

    public void ChangeAllHints(string hint) => Array.Fill(hintArray, hint);

    public void HideHintBar() => Hintbar?.SetActive(false);

    /// <summary>The hint button: slides the bar away or back.</summary>
    public void HideHint()
    {
        if (Hintbar == null) return;
        if (isHidden)
        {
            SlideBar(ShownY);
            isHidden = false;
            return;
        }
        if (!done)
        {
            joystick?.SetActive(true);
            done = true;
        }
        SlideBar(HiddenY);
        isHidden = true;
    }

    public void SlowDown() => SetBlinkSpeed(0.2f);

    private void SlideBar(float y) =>
        Tween.MoveTo(Hintbar!, TweenArgs.Hash("y", y, "time", 4f, "islocal", true));

    private void SetBlinkSpeed(float speed)
    {
        var blink = BlinkButton?.GetComponent<Blink>();
        if (blink != null) blink.speed = speed;
    }
}

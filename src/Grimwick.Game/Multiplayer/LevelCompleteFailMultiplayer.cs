using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>A result panel of the online match: its message and the rematch button, usable for <see cref="disableTimer"/> seconds.</summary>
public sealed class LevelCompleteFailMultiplayer : Component
{
    public SceneObject? RematchBtn;
    public SceneObject? disabledFormRematchBtn;
    public SceneObject? Filler;
    public float disableTimer = 10f;
    public SceneObject? SendingInviteText;
    public Text? messageText;
    public GameManagerMultiplayer? gameManagerMultiplayer;

    private float _left;

    public string message
    {
        get => messageText?.text ?? "";
        set { if (messageText != null) messageText.text = value; }
    }

    /// <summary>True while the rematch can still be asked for.</summary>
    public bool RematchOpen => _left > 0f;

    protected override void OnEnable()
    {
        _left = disableTimer;
        RematchBtn?.SetActive(true);
        disabledFormRematchBtn?.SetActive(false);
        SendingInviteText?.SetActive(false);
        SetFill(1f);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Clock.DeltaTime;
        SetFill(_left / disableTimer);
        if (_left <= 0f) DisableRematchBtn();
    }

    public void DisableRematchBtn()
    {
        _left = 0f;
        RematchBtn?.SetActive(false);
        disabledFormRematchBtn?.SetActive(true);
    }

    public void OnRematchPressed()
    {
        if (!RematchOpen) return;
        var bot = CentralVariables.isLocalMultiplayer;
        Constant.LogDesignEvent(bot ? "Multiplayer:Bot:Rematch:Tap" : "Multiplayer:Rematch:Tap");
        if (!OnlineMatchEntry.CanPay)
        {
            Constant.LogDesignEvent("Multiplayer:Rematch:NotEnoughCoins");
            gameManagerMultiplayer?.mUIControllerMultiplayer?.ShowNotEnoughCoins();
            return;
        }
        if (!bot) Constant.LogDesignEvent("Multiplayer:Rematch:SendingInvite");
        _left = 0f;
        RematchBtn?.SetActive(false);
        disabledFormRematchBtn?.SetActive(false);
        if (!bot) SendingInviteText?.SetActive(true);
        gameManagerMultiplayer?.ReplayClicked();
    }

    private void SetFill(float share)
    {
        if (Filler == null) return;
        var scale = Filler.Transform.LocalScale;
        Filler.Transform.LocalScale = scale with { X = Math.Clamp(share, 0f, 1f) };
    }
}

/*
 * Runs the rematch offer on a result panel as a countdown that restarts each time the component is
 * enabled. Update drains the time and shrinks the filler until the offer closes, and a press that
 * can be paid for closes it early. A bot match then replays at once, while a match against a
 * person first checks the connection and replays only if the server answers.
 */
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
    public SceneObject? ErrorPanel;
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
        // The last step may overshoot: 0.01 s left minus a 0.02 s frame gives -0.01, which SetFill
        // clamps to an empty bar before the button is swapped.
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
            // Returning here leaves the countdown running, so the player can press again while
            // time remains.
            Constant.LogDesignEvent("Multiplayer:Rematch:NotEnoughCoins");
            gameManagerMultiplayer?.mUIControllerMultiplayer?.ShowNotEnoughCoins();
            return;
        }
        // Zeroing the time rejects a second press and stops Update, which would otherwise bring up
        // the disabled button during the invite.
        _left = 0f;
        RematchBtn?.SetActive(false);
        disabledFormRematchBtn?.SetActive(false);
        if (bot)
        {
            gameManagerMultiplayer?.ReplayClicked();
            return;
        }
        Constant.LogDesignEvent("Multiplayer:Rematch:SendingInvite");
        SendingInviteText?.SetActive(true);
        if (NetConnectionManager.instance is not { } connection)
        {
            NoConnection();
            return;
        }
        connection.InternetConnectionDoubleCheck(answered =>
        {
            if (answered) gameManagerMultiplayer?.ReplayClicked();
            else NoConnection();
        });
    }

    private void NoConnection()
    {
        SendingInviteText?.SetActive(false);
        // Replaces the result line that MultiplayerUIController wrote into this panel.
        message = "Internet Not Available";
        ErrorPanel?.SetActive(true);
    }

    private void SetFill(float share)
    {
        if (Filler == null) return;
        var scale = Filler.Transform.LocalScale;
        Filler.Transform.LocalScale = scale with { X = Math.Clamp(share, 0f, 1f) };
    }
}

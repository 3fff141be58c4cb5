/*
 * Counts down while shown, starting afresh at each enabling. Running out hides the popup, disables
 * the match's controls and drops the connection; either button hides it first and passes the
 * answer to the match manager.
 */
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;

namespace Grimwick.Game.Multiplayer;

/// <summary>The other player asks for a rematch: accept, decline, or let its ten seconds run out (which leaves the match).</summary>
public sealed class RematchConfirmationPopup : Component
{
    public const int AnswerSeconds = 10;

    public Text? Timer;
    public GameManagerMultiplayer? gameManagerMultiplayer;

    private float _left;

    protected override void OnEnable() => _left = AnswerSeconds;

    protected override void Update()
    {
        _left -= Clock.DeltaTime;
        // Rounds up and stops at 1: 9.2 s left shows 10, and the frame that runs out shows 1, not
        // 0.
        if (Timer != null) Timer.text = Math.Max((int)Math.Ceiling(_left), 1).ToString();
        if (_left > 0f) return;
        Object.SetActive(false);
        gameManagerMultiplayer?.DisableControls();
        NetConnectionManager.instance?.DisableConnection();
    }

    public void RematchAccept()
    {
        Object.SetActive(false);
        gameManagerMultiplayer?.InvitePopupOkPressed();
    }

    public void RematchDecline()
    {
        Object.SetActive(false);
        gameManagerMultiplayer?.InvitePopupCancelPressed();
    }
}

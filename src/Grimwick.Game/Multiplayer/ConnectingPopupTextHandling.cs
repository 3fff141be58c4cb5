/*
 * Drives the pop-up shown while an online match is sought, as two routines that follow each other.
 * StartConnecting resets the display and runs Waiting, which ticks once a second until it hands
 * over to BringInTheBot. MatchFound stops that routine, takes the fee and runs VersusCountdown,
 * which ends by asking the UI controller for the game mode pop-up. The routine in _waiting is the
 * state they share: it must be stopped before another wait or the countdown starts.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Tweening;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The waiting pop-up: counts the seconds, rotates its messages, brings in the bot after 30 s alone in
/// a room, and once a match is found takes the fee and counts down under the "VS".
/// </summary>
public sealed class ConnectingPopupTextHandling : Component
{
    public const int BotAfterSeconds = 30;
    public const int MessageEverySeconds = 3;
    public const int VsCountdown = 5;

    public Text? MessageText;
    public string[] texts = [];
    public Text? mtimerText;
    public Text? startingTimerText;
    public int mTimer;
    /// <summary>
    /// Index of the next message in texts; it only moves forward during one wait.
    /// </summary>
    public int i;
    public MultiplayerUIController? multiplayerUIController;
    public GameManagerMultiplayer? mGameManagerMultiplayer;
    public Text? YouRole;
    public Text? OtherRole;
    public SceneObject[] waitingDecorations = [];
    public SceneObject[] foundDecorations = [];
    public SceneObject? VSText;
    public SceneObject? RetryPanel;

    private Routine? _waiting;

    /// <summary>Waiting starts (again): the count from 0, the first message, no retry panel.</summary>
    public void StartConnecting()
    {
        CentralVariables.Tutorial_Step = MP_TS.ReachRoom;
        RetryPanel?.SetActive(false);
        foreach (var waiting in waitingDecorations) waiting.SetActive(true);
        foreach (var found in foundDecorations) found.SetActive(false);
        mTimer = 0;
        i = 0;
        if (mtimerText != null) mtimerText.text = "0";
        // A wait still running would advance mTimer as well, and the count would go too fast.
        if (_waiting != null) StopRoutine(_waiting);
        _waiting = StartRoutine(Waiting());
    }

    private IEnumerator Waiting()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            // Checked before the message, so at 30 the bot step runs and no new text appears.
            if (mTimer >= BotAfterSeconds)
            {
                BringInTheBot();
                yield break;
            }
            // Messages change at 0, 3, 6 and so on; when texts runs out, the last one stays.
            if (mTimer % MessageEverySeconds == 0 && i < texts.Length && MessageText != null) MessageText.text = texts[i++];
            yield return second;
            mTimer++;
            if (mtimerText != null) mtimerText.text = mTimer.ToString();
        }
    }

    // Only a player alone in a room of their own plays the bot; one who reached no room waits for retry or cancel.
    private void BringInTheBot()
    {
        var service = NetConnectionManager.instance?.Service;
        // Also fails when there is no connection manager or service, so those cases get the retry
        // panel too.
        if (service is not { InRoom: true, PlayerCount: 1 })
        {
            RetryPanel?.SetActive(true);
            return;
        }
        // The instance cannot be null here, since the pattern above matched a service taken from
        // it.
        NetConnectionManager.instance!.CloseRoom();
        mGameManagerMultiplayer?.StartGame(true);
    }

    public void MatchFound()
    {
        // Stops the count first, or it could reach the bot step during the countdown.
        if (_waiting != null) StopRoutine(_waiting);
        _waiting = null;
        OnlineMatchEntry.TakeFee();
        StartRoutine(VersusCountdown());
    }

    private IEnumerator VersusCountdown()
    {
        foreach (var waiting in waitingDecorations) waiting.SetActive(false);
        foreach (var found in foundDecorations) found.SetActive(true);
        var thief = CentralVariables.GAME_MODE == MP_MODE.Theif;
        if (YouRole != null) YouRole.text = thief ? "THIEF" : "TEACHER";
        // Only a thief in a local match faces the bot by name; a teacher's opponent reads THIEF
        // either way.
        if (OtherRole != null) OtherRole.text = thief ? CentralVariables.isLocalMultiplayer ? "VEXLEY (BOT)" : "TEACHER" : "THIEF";
        if (VSText != null)
        {
            // Set on every run, because the tween below leaves the text at normal size.
            VSText.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);
            VSText.SetActive(true);
        }
        yield return new WaitForSeconds(0.5f);
        if (VSText != null) Tween.ScaleTo(VSText, TweenArgs.Hash("scale", Vector3.One, "time", 0.8f, "easetype", "easeOutBounce"));
        var counter = VsCountdown;
        if (startingTimerText != null) startingTimerText.text = counter.ToString();
        yield return new WaitForSeconds(1f);
        // Shows 4 down to 0 after the 5 above and leaves as soon as 0 is written, 5.5 seconds
        // after the routine began.
        while (true)
        {
            counter--;
            if (startingTimerText != null) startingTimerText.text = counter.ToString();
            if (counter <= 0) break;
            yield return new WaitForSeconds(1f);
        }
        multiplayerUIController?.ShowGameModePopup();
    }

    /// <summary>
    /// Connects again and restarts the wait from 0, which also hides the retry panel.
    /// </summary>
    public void RetryBtnPressed()
    {
        multiplayerUIController?.Connect();
        StartConnecting();
    }

    public void CancelBtnPressed() => World.Scenes.LoadScene(Constant.SCENE.MAIN_MENU);
}

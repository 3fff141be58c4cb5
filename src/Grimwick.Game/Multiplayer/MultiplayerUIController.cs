using System.Collections;
using System.Diagnostics;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Engine.Ui;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The online match's screens: starts matchmaking when the scene starts, hosts the waiting, objective
/// and pause panels, runs the match clock, and shows the result with its reward.
/// </summary>
public sealed class MultiplayerUIController : Component
{
    public GameManager? gameManager;
    public Text? Logs;
    public SceneObject? ConnectingMultiplayerPopup;
    public ConnectingPopupTextHandling? waitingPopup;
    public SceneObject? gameModePopup;
    public SceneObject? ReplayConfirmationPopup;
    public SceneObject? ResponsePopup;
    public SceneObject? NotEnoughCoins;
    public SceneObject? LevelWinScreen;
    public SceneObject? LevelFailScreen;
    public SceneObject? LevelDrawScreen;
    public SceneObject? Cinematic;
    public SceneObject? PauseScreenMultiplayer_;
    public SceneObject? HUDItems;
    public SceneObject? ObjectiveButton;
    public SceneObject? Caution;
    public SceneObject? SitButton;
    public SceneObject? StandButton;
    public SceneObject? TutorialPopup;
    public Text? TimerText;
    public Text? WinText;
    public Text? LoseText;
    public Text? RewardAtWin;
    public int levelTime;
    public GameManagerMultiplayer? gameManagerMultiplayer;

    /// <summary>The corner picture of the other side, on the story HUD.</summary>
    public SecondaryCam? secondaryCam;

    /// <summary>Seconds after the start before the corner picture comes on, when the opponent's character has arrived.</summary>
    public const float SecondaryCameraDelay = 5f;
    private const string OpponentViewPath = "Body/EnemyView";

    /// <summary>Seconds the catch cinematic plays before the result panel.</summary>
    public float cinematicSeconds = 2.5f;

    private Routine? _clock;
    private readonly Stopwatch _matchmaking = new();

    protected override void Start()
    {
        CentralVariables.MULTIPLAYER_TYPE = MP_TYPE.QuickMatch;
        ConnectingMultiplayerPopup?.SetActive(true);
        waitingPopup?.StartConnecting();
        Connect();
    }

    protected override void OnEnable() => NetEventHandler.myCallback += callbackmethod;

    protected override void OnDisable() => NetEventHandler.myCallback -= callbackmethod;

    public void Connect()
    {
        Constant.LogDesignEvent("Multiplayer:Connect:Start");
        _matchmaking.Restart();
        NetConnectionManager.instance?.Connect();
    }

    public void callbackmethod(string text)
    {
        if (Logs != null) Logs.text = text;
    }

    public void MatchFound()
    {
        MatchOutcome.ReportFound(_matchmaking.Elapsed.TotalSeconds, CentralVariables.isLocalMultiplayer);
        waitingPopup?.MatchFound();
    }

    /// <summary>The "VS" countdown is over: the gift boxes go to their places and the objective counts down.</summary>
    public void ShowGameModePopup()
    {
        ConnectingMultiplayerPopup?.SetActive(false);
        ShowGameLaunchPopup();
        gameModePopup?.SetActive(true);
    }

    public void ShowGameLaunchPopup() => gameManagerMultiplayer?.SpawnLevel();

    public void StartGameplay(int pTimer)
    {
        levelTime = pTimer;
        if (TimerText != null) TimerText.text = Clockface(levelTime);
        EnableControls();
        ShowSitOrStand();
        TutorialPopup?.SetActive(true);
        Invoke(nameof(EnableMultiplayerSecondaryCamera), SecondaryCameraDelay);
        if (_clock != null) StopRoutine(_clock);
        _clock = StartRoutine(MatchClock());
    }

    private IEnumerator MatchClock()
    {
        var second = new WaitForSeconds(1f);
        yield return second;
        while (CentralVariables.Curr_Mission_State == Mission_State.Started)
        {
            yield return second;
            if (CentralVariables.Curr_Mission_State != Mission_State.Started) yield break;
            levelTime--;
            if (TimerText != null) TimerText.text = Clockface(levelTime);
            if (levelTime <= 0)
            {
                gameManagerMultiplayer?.MissionComplete(MP_MODE.None, Mission_State.TimeUp);
                yield break;
            }
        }
    }

    /// <summary>The clock as a player reads it: minutes and seconds.</summary>
    public static string Clockface(int seconds) => $"{Math.Max(seconds, 0) / 60}:{Math.Max(seconds, 0) % 60:00}";

    public void EnableControls()
    {
        gameManagerMultiplayer?.enableControls();
        HUDItems?.SetActive(true);
        if (CentralVariables.GAME_MODE == MP_MODE.Neighbor) ObjectiveButton?.SetActive(false);
    }

    public void DisableControls()
    {
        gameManagerMultiplayer?.DisableControls();
        HUDItems?.SetActive(false);
        HideStartTutorial();
    }

    /// <summary>The match is over: the result panel for this player, the reward for a winner.</summary>
    public void LevelWinLose(MP_MODE winner, Mission_State state)
    {
        PauseScreenMultiplayer_?.SetActive(false);
        Caution?.SetActive(false);
        HideStartTutorial();
        if (_clock != null) StopRoutine(_clock);
        if (CentralVariables.isLocalMultiplayer && gameManagerMultiplayer?.BotClone?.GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
        HUDItems?.SetActive(false);
        var won = winner == CentralVariables.GAME_MODE;
        var line = CommonMethods.GetResultStringForStatus(winner, state);
        if (won) RewardPlayer(state);
        SceneObject? panel;
        if (state == Mission_State.Caught && (won || !CentralVariables.isLocalMultiplayer))
        {
            Cinematic?.SetActive(true);
            panel = won ? LevelWinScreen : LevelFailScreen;
            StartRoutine(ShowAfterCinematic(panel));
        }
        else
        {
            panel = won ? LevelWinScreen : state == Mission_State.TimeUp ? LevelDrawScreen : LevelFailScreen;
            panel?.SetActive(true);
        }
        var text = won || state == Mission_State.TimeUp ? WinText : LoseText;
        if (text != null) text.text = line;
        if (panel?.GetComponentInChildren<LevelCompleteFailMultiplayer>(includeInactive: true) is { } result) result.message = line;
    }

    private IEnumerator ShowAfterCinematic(SceneObject? panel)
    {
        yield return new WaitForSeconds(cinematicSeconds);
        Cinematic?.SetActive(false);
        panel?.SetActive(true);
    }

    public void RewardPlayer(Mission_State state)
    {
        if (state == Mission_State.TimeUp) return;
        var amount = CentralVariables.GAME_MODE == MP_MODE.Neighbor ? Constant.MultiplayerWinRewardForTeacher : Constant.MultiplayerWinRewardForTheif;
        PreferenceManager.SetCurrentBalance(PreferenceManager.GetCurrentBalance() + amount);
        StartRoutine(CountUp(amount));
    }

    private IEnumerator CountUp(int amount)
    {
        for (var shown = 0; shown <= amount; shown += 2)
        {
            if (RewardAtWin != null) RewardAtWin.text = shown.ToString();
            yield return null;
        }
        if (RewardAtWin != null) RewardAtWin.text = amount.ToString();
    }

    /// <summary>A tap anywhere on the start hint closes it.</summary>
    /// <summary>
    /// The corner picture shows the other side: the teacher's lens for the thief (the bot's in a bot
    /// match), the thief's for the teacher.
    /// </summary>
    public void EnableMultiplayerSecondaryCamera()
    {
        var other = CentralVariables.isLocalMultiplayer ? gameManagerMultiplayer?.BotClone : gameManagerMultiplayer?.Opponent;
        if (other?.Transform.Find(OpponentViewPath)?.Object is not { } view || secondaryCam == null) return;
        view.SetActive(true);
        secondaryCam.Cam = view.GetComponentInChildren<Camera>(includeInactive: true);
    }

    /// <summary>A tap anywhere on the start hint closes it.</summary>
    public void HideStartTutorial() => TutorialPopup?.SetActive(false);

    public void ShowCaution() => Caution?.SetActive(true);

    public void ShowReplayConfirmationPopup() => ReplayConfirmationPopup?.SetActive(true);

    public void ShowResponsePopup() => ResponsePopup?.SetActive(true);

    public void ShowNotEnoughCoins() => NotEnoughCoins?.SetActive(true);

    /// <summary>Both clients, as a rematch starts: the result panels go and the objective counts down again.</summary>
    public void RematchAccepted()
    {
        ReplayConfirmationPopup?.SetActive(false);
        ResponsePopup?.SetActive(false);
        LevelWinScreen?.SetActive(false);
        LevelFailScreen?.SetActive(false);
        LevelDrawScreen?.SetActive(false);
        Cinematic?.SetActive(false);
        gameModePopup?.SetActive(true);
    }

    public void OnPauseBtnPressed()
    {
        if (CentralVariables.Curr_Mission_State != Mission_State.Started) return;
        DisableControls();
        PauseScreenMultiplayer_?.SetActive(true);
        Constant.LogDesignEvent("Multiplayer:Pause:Show");
    }

    public void OnResumePressed()
    {
        Constant.LogDesignEvent("Multiplayer:Pause:Resume");
        EnableControls();
        PauseScreenMultiplayer_?.SetActive(false);
    }

    /// <summary>Home from the pause panel or a result panel: leaves the room and goes to the menu.</summary>
    public void OnHomePressed()
    {
        Constant.LogDesignEvent("Multiplayer:PauseScreen_Home:RealGameplay:" +
            (CentralVariables.GAME_MODE == MP_MODE.None ? "Connecting" : CentralVariables.GAME_MODE.ToString()));
        NetConnectionManager.instance?.DisableConnection();
        World.Scenes.LoadScene(Constant.SCENE.MAIN_MENU);
    }

    /// <summary>A new match with a new fee.</summary>
    public void OnRetryPressed()
    {
        NetConnectionManager.instance?.DisableConnection();
        CentralVariables.GAME_TYPE = gType.multi;
        World.Scenes.LoadScene(Constant.SCENE.MULTIPLAYER);
    }

    public void OnSitPressed()
    {
        gameManagerMultiplayer?.mControlsAdapter?.OnSitPressed();
        ShowSitOrStand();
    }

    public void OnStandPressed()
    {
        gameManagerMultiplayer?.mControlsAdapter?.OnStandPressed();
        ShowSitOrStand();
    }

    /// <summary>One of the two buttons at a time: the one that changes what the character is doing now.</summary>
    private void ShowSitOrStand()
    {
        var sitting = gameManagerMultiplayer?.mControlsAdapter?.isSitting == true;
        SitButton?.SetActive(!sitting);
        StandButton?.SetActive(sitting);
    }
}

using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Multiplayer;
using Grimwick.Game.Player;
using Grimwick.Game.Services;
using PK = Grimwick.Game.Core.PreferenceKeys;

namespace Grimwick.Game.Level;

/// <summary>
/// The in-level hub on the object tagged "HUD": the in-play buttons, the win, fail and pause
/// screens, the player's controls on and off, the door buttons and the tutorial panels.
/// </summary>
public sealed partial class HUD : Component
{
    public GameManager? gameManager;
    public SceneObject? LevelWinScreen;
    public SceneObject? LevelFailScreen;
    public SceneObject? PauseScreen;
    public SceneObject? HUDITems;
    public SceneObject? Assistant;
    public SceneObject? waitingBg;
    public SceneObject? ConfirmationPopUpForRAd;
    public SceneObject? neighborObj;

    /// <summary>The on-screen movement stick, hidden while controls are off or the game is paused.</summary>
    public SceneObject? joystick;

    public SceneObject? levelCompleteRewardText;
    public SceneObject? levelFailRewardText;
    public Text? stunTextCounter;
    public CameraFollowExample? playerCam;
    public ControlsAdapter? multiplayerControlAdapter;
    public bool isLevelCompleted;

    /// <summary>Raised by the throw button; carried objects listen.</summary>
    public static event BasicCallBack? ThrowObjectByForce;

    /// <summary>Drops every listener of the throw button, as a fresh scene has none.</summary>
    internal static void ClearThrowListeners() => ThrowObjectByForce = null;

    protected override void Start()
    {
        if (!PreferenceManager.IsFunctionPerfomed(PK.FirstTimeGiftPopUpShown))
            PreferenceManager.SetFunctionPerformed(PK.FirstTimeGiftPopUpShown, 1);
        isLevelCompleted = false;
        AdMediationHandler.Of(World)?.loadCrossPromotion();
        if (stunTextCounter != null) stunTextCounter.text = PreferenceManager.GetStunCounter().ToString();
        CentralVariables.isLocalMultiplayer = false;
        if (!AdMediationManager.IsRewardedAdReady()) AdMediationManager.LoadAd(AdTypes.Rewarded);
    }

    /// <summary>Ends the level as won; a level is won once, however many triggers fire.</summary>
    public void ShowLevelWin()
    {
        if (isLevelCompleted) return;
        isLevelCompleted = true;
        neighborObj?.SetActive(false);
        HostAdBridge.ShowInterstitialTime();
        disableAssitant();
        DisableControls();
        HUDITems?.SetActive(false);
        LevelWinScreen?.SetActive(true);
        GameOutcome.ReportWon();
    }

    /// <summary>Ends the level as lost <paramref name="delay"/> seconds from now, unless it is won first.</summary>
    public void LevelFailed(float delay)
    {
        if (isLevelCompleted) return;
        disableAssitant();
        gameManager?.wayPointMovement?.SecondaryCamera?.SetActive(false);
        HUDITems?.SetActive(false);
        StartRoutine(FailAfter(delay));
    }

    private System.Collections.IEnumerator FailAfter(float delay)
    {
        yield return new Engine.Timing.WaitForSeconds(delay);
        if (isLevelCompleted) yield break;
        if (CentralVariables.GAME_TYPE == gType.multi)
        {
            World.FindObjectOfType<GameManagerMultiplayer>()?.MissionComplete(MP_MODE.Neighbor, Mission_State.Caught);
            yield break;
        }
        SetCollectableCanvases(false);
        LevelFailScreen?.SetActive(true);
        GameOutcome.ReportFailed();
    }

    /// <summary>Freezes the player and the teacher and hides the in-play buttons.</summary>
    public void DisableControls()
    {
        var player = World.FindWithTag(Constant.TAG.PLAYER);
        if (player?.GetComponent<PhysicsBody>() is { } body) body.isKinematic = true;
        SetTeacherAgent(false);
        gameManager?.wayPointMovement?.SecondaryCamera?.SetActive(false);
        SetPlayerControl(player, false);
        joystick?.SetActive(false);
        HUDITems?.SetActive(false);
        neighborObj?.GetComponentInChildren<EnemyAnimationController>(includeInactive: true)
            ?.ChangeAnimationState(Enemy_States.IDLE, 1f);
    }

    /// <summary>Releases the player and the teacher again; her animation state is left as it is.</summary>
    public void EnableControls()
    {
        var player = World.FindWithTag(Constant.TAG.PLAYER);
        if (player?.GetComponent<PhysicsBody>() is { } body) body.isKinematic = false;
        SetTeacherAgent(true);
        SetPlayerControl(player, true);
        joystick?.SetActive(true);
        HUDITems?.SetActive(true);
    }

    private void SetTeacherAgent(bool on)
    {
        if (neighborObj?.GetComponent<NavAgent>() is { } agent) agent.Enabled = on;
    }

    private void SetPlayerControl(SceneObject? player, bool on)
    {
        if (player?.GetComponent<Controller3DExample>() is { } controller)
        {
            if (on) controller.isActive = true;
            controller.Enabled = on;
        }
        if (player?.GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = on;
        if (playerCam != null) playerCam.Enabled = on;
    }

    /// <summary>The pause button and the back key: opens the pause screen unless the level has already ended.</summary>
    public void OnPausePressed()
    {
        HostAdBridge.ShowInterstitialTime();
        if (LevelWinScreen is { ActiveSelf: true } || LevelFailScreen is { ActiveSelf: true }) return;
        if (PauseScreen is not { } screen || screen.ActiveSelf) return;
        var pause = screen.GetComponent<PauseScreen>();
        pause?.HideWhilePaused(joystick);
        pause?.HideWhilePaused(HintBar);
        screen.SetActive(true);
    }

    public void Stun() => gameManager?.stunnModule?.Stunned();

    public void ThrowObject() => ThrowObjectByForce?.Invoke();

    public void ShowWaitingBg() => waitingBg?.SetActive(true);

    public void EnableAssistant() => Assistant?.SetActive(true);

    public void disableAssitant() => Assistant?.SetActive(false);

    public void ShowAssistant()
    {
        Assistant?.SetActive(true);
        Assistant?.GetComponent<Assistant>()?.ShowAssistant();
    }

    private SceneObject? HintBar => World.FindWithTag(Constant.TAG.HINT)?.GetComponent<HintManager>()?.Hintbar;

    internal void SetHintBar(bool shown) => HintBar?.SetActive(shown);

    internal static IEnumerable<CanvasGroup> CollectableCanvases(World world) =>
        world.FindAllWithTag(Constant.TAG.COLLECTABLE_CANVAS).Select(o => o.GetComponent<CanvasGroup>()).OfType<CanvasGroup>();

    internal void SetCollectableCanvases(bool shown)
    {
        foreach (var canvas in CollectableCanvases(World)) SetCollectableCanvas(canvas, shown);
    }

    internal static void SetCollectableCanvas(CanvasGroup canvas, bool shown)
    {
        canvas.alpha = shown ? 1f : 0f;
        canvas.blocksRaycasts = shown;
    }
}

using Grimwick.Engine.Audio;
using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Services;

namespace Grimwick.Game.Level;

/// <summary>
/// The pause panel, inside the HUD. While it is shown game time and sound stand still; its
/// buttons resume, go home or replay the level. Its waits run in real time, as the clock is stopped.
/// Everything a pause hides or mutes is noted here, and Resume gives back exactly that: what was
/// already hidden before the pause stays hidden, and the clock runs again at the rate it had.
/// </summary>
public sealed class PauseScreen : Component
{
    public SceneObject? hudItem;
    public SceneObject? waitBG;
    [Required] public SceneObject? joystick;
    public SceneObject? Loading_Pause_Pge;

    private readonly List<SceneObject> _hidden = [];
    private readonly List<CanvasGroup> _dimmedCanvases = [];
    private readonly List<AudioSource> _muted = [];
    private float _timeScaleFound = 1f;

    /// <summary>
    /// Looked up again on each read; outside a HUD it is null and the calls made through it do
    /// nothing.
    /// </summary>
    private HUD? Hud => Object.GetComponentInParent<HUD>();

    /// <summary>Hides <paramref name="obj"/> for the pause if it is shown, to show it again on Resume.</summary>
    public void HideWhilePaused(SceneObject? obj)
    {
        if (obj is not { ActiveSelf: true } || _hidden.Contains(obj)) return;
        _hidden.Add(obj);
        obj.SetActive(false);
    }

    protected override void OnEnable()
    {
        _timeScaleFound = World.Clock.TimeScale;
        AudioSystem.For(World).Paused = true;
        HideCollectableCanvases();
        World.Clock.TimeScale = 0f;
        HideWhilePaused(joystick);
        HideWhilePaused(Hud?.gameManager?.neighbourController?.secondaryCamera);
        MuteSceneAudio();
        HideWhilePaused(hudItem);
    }

    protected override void OnDisable()
    {
        World.Clock.TimeScale = _timeScaleFound;
        AudioSystem.For(World).Paused = false;
    }

    public void Resume()
    {
        World.Clock.TimeScale = _timeScaleFound;
        foreach (var obj in _hidden) obj.SetActive(true);
        _hidden.Clear();
        foreach (var canvas in _dimmedCanvases) HUD.SetCollectableCanvas(canvas, true);
        _dimmedCanvases.Clear();
        foreach (var source in _muted) source.mute = false;
        _muted.Clear();
        Object.SetActive(false);
    }

    public void Home()
    {
        HostAdBridge.LoadBigNativeNormal();
        LeaveAtNormalTime();
        HostAdBridge.CloseBanner();
        HostAdBridge.ShowInterstitial();
        HostAdBridge.LoadBigNativeNormal();
        waitBG?.SetActive(true);
        LevelScenes.HideTagged(World, Constant.TAG.RESTART_BUTTON);
        LevelScenes.HideTagged(World, Constant.TAG.LEVEL_COMPLETE_BUTTON);
        StartRoutine(LevelScenes.AfterLoadDelay(() =>
        {
            LevelScenes.Load(World, Constant.SCENE.MAIN_MENU);
            HostAdBridge.ShowBigNativeTopRight();
        }));
    }

    public void Retry()
    {
        HostAdBridge.LoadBigNativeNormal();
        HostAdBridge.ShowInterstitial();
        waitBG?.SetActive(true);
        LevelScenes.HideTagged(World, Constant.TAG.LEVEL_COMPLETE_BUTTON);
        LevelScenes.HideTagged(World, Constant.TAG.LOADING_PAGE);
        HostAdBridge.ShowBigNativeTopRight();
    }

    /// <summary>Reloads the level's scene two seconds after the press.</summary>
    public void Restart()
    {
        LevelScenes.HideTagged(World, Constant.TAG.RESTART_BUTTON);
        Loading_Pause_Pge?.SetActive(true);
        HostAdBridge.CloseBigNative();
        StartRoutine(LevelScenes.AfterLoadDelay(() => LevelScenes.Reload(World)));
    }

    // Leaving the level: whatever held the clock before the pause stays behind, the next scene runs at normal speed.
    private void LeaveAtNormalTime() => World.Clock.TimeScale = _timeScaleFound = 1f;

    private void HideCollectableCanvases()
    {
        foreach (var canvas in HUD.CollectableCanvases(World))
            if (canvas.alpha > 0f)
            {
                _dimmedCanvases.Add(canvas);
                HUD.SetCollectableCanvas(canvas, false);
            }
    }

    private void MuteSceneAudio()
    {
        var hud = Hud;
        if (hud == null) return;
        IEnumerable<AudioSource> sources = hud.Object.GetComponents<AudioSource>();
        if (hud.neighborObj != null) sources = sources.Concat(hud.neighborObj.GetComponents<AudioSource>());
        foreach (var source in sources)
            if (!source.mute)
            {
                source.mute = true;
                _muted.Add(source);
            }
    }
}
